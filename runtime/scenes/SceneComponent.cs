namespace Pellory.Runtime;

/// <summary>Adds further scenes, each a layout, to the stage beside the app's own, and takes them away again.</summary>
public sealed class SceneComponent : RuntimeComponent
{
    private readonly OrderedDictionary<string, SceneObject> loaded = [];
    private readonly HashSet<string> loading = [];

    /// <summary>Asset names, in order of loading.</summary>
    public IReadOnlyList<string> LoadedScenes => loaded.Keys;

    private static ResourceComponent Resources => AppRuntime.Require<ResourceComponent>();

    /// <summary>
    /// Ends in <see cref="SceneLoadFailed"/>, or in <see cref="SceneLoaded"/> after the scene's
    /// <see cref="SceneLoadProgress"/> and <see cref="SceneDependencyLoaded"/> events.
    /// </summary>
    public void Load(string assetName, int priority = 0, object? userData = null)
    {
        if (loaded.ContainsKey(assetName) || !loading.Add(assetName))
        {
            Post(new SceneLoadFailed(assetName, "The scene is already loaded or loading.", userData));
            return;
        }

        Post(new SceneLoadProgress(assetName, 0f, userData));
        Resources.LoadAsset<Template>(
            assetName,
            template => Build(assetName, template, userData),
            error => Fail(assetName, error, userData),
            priority);
    }

    public void Unload(string assetName)
    {
        if (loaded.Remove(assetName, out var root)) root.Destroy();
    }

    public void UnloadAll()
    {
        while (loaded.Count > 0) Unload(LoadedScenes[^1]);
    }

    protected internal override void OnShutdown() => UnloadAll();

    private void Build(string assetName, Template template, object? userData)
    {
        SceneObject root;
        try
        {
            root = template.Build();
        }
        catch (LayoutException exception)
        {
            Fail(assetName, exception.Message, userData);
            return;
        }
        finally
        {
            Resources.UnloadAsset(template);
        }

        loading.Remove(assetName);
        loaded.Add(assetName, root);
        root.SetParent(null);

        foreach (var (index, dependency) in template.Dependencies.Index())
        {
            Post(new SceneDependencyLoaded(assetName, dependency, index + 1, template.Dependencies.Count, userData));
        }

        Post(new SceneLoadProgress(assetName, 1f, userData));
        Post(new SceneLoaded(assetName, userData));
    }

    private void Fail(string assetName, string error, object? userData)
    {
        loading.Remove(assetName);
        Post(new SceneLoadFailed(assetName, error, userData));
    }
}
