namespace Pellory.Runtime;

/// <summary>How far the load of a scene has come, from 0 to 1.</summary>
public sealed class SceneLoadProgress(string assetName, float progress, object? userData)
    : TypedEvent<SceneLoadProgress>
{
    public string AssetName => assetName;

    public float Progress => progress;

    public object? UserData => userData;
}
