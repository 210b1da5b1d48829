namespace Zorv;

/// <summary>
/// Makes the runtime's callback operations awaitable, one of each kind at a time: a second start leaves the first
/// task pending for good. Whoever uses them subscribes the matching handlers to the event component.
/// </summary>
public static class ZorvAwaitableExtension
{
    private static Slots Pending => PerRun<Slots>.Value;

    /// <summary>Waits for an entity to be shown with this record. Showing it is the caller's part.</summary>
    public static Task<Entity> AwaitShowEntity(
        this EntityComponent entityComponent, Type logicType, int priority, EntityData data) =>
        Pending.Entity.Start(data.Id);

    public static Task<bool> AwaitLoadScene(this SceneComponent sceneComponent, string sceneAssetName)
    {
        var task = Pending.Scene.Start(sceneAssetName);
        sceneComponent.Load(sceneAssetName);
        return task;
    }

    public static async Task<T?> AwaitLoadAsset<T>(this ResourceComponent resourceComponent, string assetName)
        where T : class =>
        (T?)await resourceComponent.AwaitInternalLoadAsset<T>(assetName);

    public static Task<object?> AwaitInternalLoadAsset<T>(this ResourceComponent resourceComponent, string assetName)
    {
        // Each load answers its own task, so that overlapping loads cannot swap their assets.
        var load = new TaskCompletionSource<object?>();
        var callbacks = new LoadAssetCallbacks(OnLoadAssetSuccess, OnLoadAssetFailure);
        resourceComponent.LoadAsset(assetName, typeof(T), callbacks, userData: load);
        return load.Task;
    }

    /// <summary>Loads one after the other, and stops at the first failure.</summary>
    public static async Task<object?[]> AwaitLoadAssets(this ResourceComponent resourceComponent, string[] assetNames)
    {
        var assets = new object?[assetNames.Length];
        for (var i = 0; i < assets.Length; i++)
        {
            assets[i] = await resourceComponent.AwaitLoadAsset<Asset>(assetNames[i]);
        }

        return assets;
    }

    public static Task<byte[]> AwaitAddWebRequest(
        this WebRequestComponent webRequestComponent, string webRequestUri, byte[]? postData = null) =>
        Pending.WebRequest.Start(webRequestComponent.AddWebRequest(webRequestUri, postData));

    public static Task<bool> AwaitAddDownload(
        this DownloadComponent downloadComponent, string downloadPath, string downloadUri) =>
        Pending.Download.Start(downloadComponent.AddDownload(downloadPath, downloadUri));

    public static void OnShowEntitySuccess(object? sender, RuntimeEvent e)
    {
        if (e is EntityShown { UserData: EntityData data, Entity.Logic: Entity entity })
        {
            Pending.Entity.Complete(data.Id, entity);
        }
    }

    public static void OnShowEntityFailure(object? sender, RuntimeEvent e)
    {
        if (e is EntityShowFailed failed) Pending.Entity.Fail(failed.EntityId, failed.ErrorMessage);
    }

    public static void OnLoadSceneSuccess(object? sender, RuntimeEvent e)
    {
        if (e is SceneLoaded loaded) Pending.Scene.Complete(loaded.AssetName, true);
    }

    public static void OnLoadSceneFailure(object? sender, RuntimeEvent e)
    {
        if (e is SceneLoadFailed failed) Pending.Scene.Fail(failed.AssetName, failed.ErrorMessage);
    }

    public static void OnWebRequestSuccess(object? sender, RuntimeEvent e)
    {
        if (e is WebRequestSucceeded done) Pending.WebRequest.Complete(done.SerialId, done.ResponseBytes);
    }

    public static void OnWebRequestFailure(object? sender, RuntimeEvent e)
    {
        if (e is WebRequestFailed failed) Pending.WebRequest.Fail(failed.SerialId, failed.ErrorMessage);
    }

    public static void OnDownloadSuccess(object? sender, RuntimeEvent e)
    {
        if (e is DownloadSucceeded done) Pending.Download.Complete(done.SerialId, true);
    }

    public static void OnDownloadFailure(object? sender, RuntimeEvent e)
    {
        if (e is DownloadFailed failed) Pending.Download.Fail(failed.SerialId, failed.ErrorMessage);
    }

    private static void OnLoadAssetSuccess(string assetName, object asset, object? userData) =>
        ((TaskCompletionSource<object?>)userData!).SetResult(asset);

    private static void OnLoadAssetFailure(string assetName, string errorMessage, object? userData) =>
        ((TaskCompletionSource<object?>)userData!).SetException(new RuntimeException(errorMessage));

    /// <summary>The one awaited operation of a kind, and what its notification is known by.</summary>
    private sealed class Slot<TKey, TResult>
    {
        private TaskCompletionSource<TResult>? mSource;
        private TKey? mKey;

        public Task<TResult> Start(TKey key)
        {
            mKey = key;
            mSource = new TaskCompletionSource<TResult>();
            return mSource.Task;
        }

        public void Complete(TKey key, TResult result) => Take(key)?.SetResult(result);

        public void Fail(TKey key, string message) => Take(key)?.SetException(new RuntimeException(message));

        // The slot is freed before the awaiter runs, since that may start the next operation at once.
        private TaskCompletionSource<TResult>? Take(TKey key) =>
            Equals(key, mKey) ? Interlocked.Exchange(ref mSource, null) : null;
    }

    private sealed class Slots
    {
        public Slot<int, Entity> Entity { get; } = new();

        public Slot<string, bool> Scene { get; } = new();

        public Slot<int, byte[]> WebRequest { get; } = new();

        public Slot<int, bool> Download { get; } = new();
    }
}
