namespace Pellory.Runtime;

/// <summary>A scene has been added to the stage.</summary>
public sealed class SceneLoaded(string assetName, object? userData) : TypedEvent<SceneLoaded>
{
    public string AssetName => assetName;

    public object? UserData => userData;
}
