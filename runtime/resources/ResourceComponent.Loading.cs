namespace Pellory.Runtime;

// Loading and holding assets. Files are read and decoded off the main thread, and no load answers within its call.
public sealed partial class ResourceComponent
{
    private const int MaxRunningLoads = 48;

    private readonly JobQueue<Action> waitingLoads = new();
    private int runningLoads;

    /// <summary>Real seconds for which an asset that nobody holds stays loaded.</summary>
    public float AssetExpireTime { get; set; } = 30;

    private AssetPool Pool => field ??= new AssetPool(Stage.Assets);

    /// <summary>Loads an asset and hands over one reference, to be given back with <see cref="UnloadAsset"/>.</summary>
    /// <param name="failed">Hears the error's text. Without it, the failure is logged.</param>
    public void LoadAsset<T>(string assetName, Action<T> loaded, Action<string>? failed = null, int priority = 0)
        where T : Asset => Load(assetName, typeof(T), priority, asset => loaded((T)asset), failed);

    public void LoadAsset(
        string assetName, Type assetType, LoadAssetCallbacks callbacks, object? userData = null, int priority = 0) =>
        Load(
            assetName,
            assetType,
            priority,
            asset => callbacks.Success(assetName, asset, userData),
            callbacks.Failure is { } failure ? error => failure(assetName, error, userData) : null);

    /// <summary>Reads a file as it is. Nothing is kept, so there is nothing to give back.</summary>
    public void LoadBytes(string assetName, Action<byte[]> loaded, Action<string>? failed = null, int priority = 0)
    {
        var library = Stage.Assets;
        Enqueue(assetName, priority, () => library.ReadBytes(assetName), loaded, failed);
    }

    /// <summary>Takes a reference on an asset if it is loaded; null if it is not.</summary>
    public T? Spawn<T>(string assetName) where T : Asset => (T?)Pool.Spawn(typeof(T), assetName);

    /// <summary>The asset if it is loaded, without taking a reference.</summary>
    public T? Peek<T>(string assetName) where T : Asset => (T?)Pool.Peek(typeof(T), assetName);

    /// <summary>Gives back one reference.</summary>
    public void UnloadAsset(Asset? asset) => Pool.Unspawn(asset);

    public int CountReferences(Asset asset) => Pool.CountReferences(asset);

    /// <summary>What a file is loaded as when the caller asks for any asset.</summary>
    private static Type UsualTypeOf(string assetName) => Path.GetExtension(assetName) switch
    {
        ".xml" => typeof(Template),
        ".png" or ".jpg" => typeof(Texture),
        ".ogg" or ".mp3" => typeof(AudioClip),
        AtlasFile.Extension => typeof(SpriteAtlas),
        MaterialFile.Extension => typeof(Material),
        _ => typeof(TextAsset),
    };

    private void Load(string assetName, Type type, int priority, Action<Asset> loaded, Action<string>? failed)
    {
        if (type == typeof(Asset)) type = UsualTypeOf(assetName);

        if (Pool.Spawn(type, assetName) is { } pooled)
        {
            Later(() => loaded(pooled));
            return;
        }

        var library = Stage.Assets;
        Enqueue(assetName, priority, () => library.Borrow(type, assetName), Deliver, failed);

        void Deliver(Asset asset) => loaded(Pool.Spawn(type, assetName, asset));
    }

    private void Enqueue<T>(string assetName, int priority, Func<T> read, Action<T> loaded, Action<string>? failed)
    {
        waitingLoads.Add(() => Workers.Run(read, result => EndLoad(() => loaded(result)), Fail), priority);
        StartLoads();

        void Fail(Exception error) => EndLoad(() =>
        {
            var message = HasAsset(assetName) == AssetPresence.NotReady
                ? $"The asset '{assetName}' is not downloaded yet."
                : error.Message;
            if (failed is null) RuntimeLog.Error("Can not load '{0}': {1}", assetName, message);
            else failed(message);
        });
    }

    private void StartLoads()
    {
        while (runningLoads < MaxRunningLoads && waitingLoads.TryTake(out var start))
        {
            runningLoads++;
            start();
        }
    }

    private void EndLoad(Action answer)
    {
        runningLoads--;
        if (isShutDown) return;

        StartLoads();
        answer();
    }
}
