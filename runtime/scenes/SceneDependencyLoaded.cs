namespace Pellory.Runtime;

/// <summary>An asset that a scene is built from has been loaded.</summary>
public sealed class SceneDependencyLoaded(
    string assetName, string dependencyName, int loadedCount, int totalCount, object? userData)
    : TypedEvent<SceneDependencyLoaded>
{
    public string AssetName => assetName;

    public string DependencyName => dependencyName;

    public int LoadedCount => loadedCount;

    public int TotalCount => totalCount;

    public object? UserData => userData;
}
