namespace Pellory.Runtime;

/// <summary>A configuration file has been read.</summary>
public sealed class ConfigLoaded(string assetName, object? userData) : TypedEvent<ConfigLoaded>
{
    public string AssetName => assetName;

    public object? UserData => userData;
}
