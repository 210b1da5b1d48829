namespace Pellory.Runtime;

/// <summary>A configuration file could not be read.</summary>
public sealed class ConfigLoadFailed(string assetName, string errorMessage, object? userData)
    : TypedEvent<ConfigLoadFailed>
{
    public string AssetName => assetName;

    public string ErrorMessage => errorMessage;

    public object? UserData => userData;
}
