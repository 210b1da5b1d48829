namespace Pellory.Runtime;

/// <summary>A dictionary has been read.</summary>
public sealed class DictionaryLoaded(string assetName, object? userData) : TypedEvent<DictionaryLoaded>
{
    public string AssetName => assetName;

    public object? UserData => userData;
}
