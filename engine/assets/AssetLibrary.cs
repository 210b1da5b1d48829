using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Pellory.Engine;

/// <summary>Loads assets by path and keeps them until they are unloaded. Any thread may load.</summary>
public sealed class AssetLibrary(IAssetFiles files, AppDefinition app) : IDisposable
{
    private readonly ConcurrentDictionary<(Type Type, string Path), Lazy<Asset>> loaded = [];

    /// <summary>The assets that were handed to someone who will not say when they are done with them.</summary>
    private readonly ConcurrentDictionary<Asset, bool> kept = [];

    /// <summary>Where files are sought: the package at first, updated resources once those are known.</summary>
    public IAssetFiles Files { get; set; } = files;

    public AssetNaming Naming => app.Naming;

    /// <summary>
    /// The share of each side's pixels that sprites keep of their files: 1 keeps them all. Sprites already decoded keep
    /// what they have.
    /// </summary>
    public float PictureScale { get; set; } = 1;

    /// <summary>
    /// Whether atlases read from now on leave their sprites' pixels to be decoded ahead, each taken up where it is
    /// first drawn or read (<see cref="AtlasFile.Read"/>), rather than decoding them all before they are handed over:
    /// for a scene read ahead of its stage, whose first drawing needs only a few of them.
    /// </summary>
    public bool DecodesAtlasesAhead { get; set; }

    /// <summary>
    /// Whether picture files read from now on have their shrunk copies made as they are decoded, on the thread that
    /// reads them rather than in the first frame that draws them (<see cref="Texture.MakeShrunkCopies"/>): for a
    /// scene's pictures read ahead of its window, which keep all their pixels, as a window smaller than the screen
    /// draws them shrunk.
    /// </summary>
    public bool ShrinksPicturesAhead { get; set; }

    /// <summary>The types that layouts and settings can name.</summary>
    public TypeCatalog Types { get; } = new([.. app.Assemblies, typeof(AssetLibrary).Assembly]);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeepsAppTypes)]
    public static bool CanLoad(Type type) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ILoadable<>));

    public bool Exists(string path) => Files.Locate(path) is not null;

    /// <summary>Whether the shared asset at a path is loaded, or being loaded.</summary>
    public bool IsLoaded<T>(string path) where T : Asset, ILoadable<T> => loaded.ContainsKey((typeof(T), path));

    public byte[] ReadBytes(string path) =>
        File.ReadAllBytes(Files.Locate(path) ?? throw new FileNotFoundException($"There is no asset '{path}'."));

    /// <summary>The shared asset at a path. Throws when it is missing or broken; a later call tries again.</summary>
    public T Load<T>(string path) where T : Asset, ILoadable<T> => (T)Keep(LoadShared<T>(path));

    public Asset Load(Type type, string path) => Keep(Borrow(type, path));

    /// <summary>The shared asset, for a caller that counts its users and will <see cref="Return"/> it.</summary>
    public Asset Borrow(Type type, string path) => CallFor(type, nameof(LoadShared), path);

    /// <summary>Unloads a borrowed asset, unless a layout or anyone else has loaded it too.</summary>
    public void Return(Asset asset)
    {
        if (!kept.ContainsKey(asset)) Unload(asset);
    }

    /// <summary>
    /// Makes the next load of a path, and of its thumbnail, read its file again. Whoever has the old asset keeps it.
    /// </summary>
    public void Forget(string path)
    {
        var thumbnail = Sprite.ThumbnailPath(path);
        foreach (var entry in loaded.Where(entry => entry.Key.Path == path || entry.Key.Path == thumbnail))
        {
            loaded.TryRemove(entry);
        }
    }

    /// <summary>An asset of the caller's own, which the library does not keep.</summary>
    public T LoadCopy<T>(string path) where T : Asset, ILoadable<T>
    {
        var asset = T.Decode(this, path);
        if (asset.Name.Length == 0) asset.Name = Path.GetFileNameWithoutExtension(path);
        return asset;
    }

    /// <summary>The asset that a layout means by a short name.</summary>
    public T Named<T>(string name) where T : Asset, ILoadable<T> => T.Resolve(this, name);

    /// <summary>Destroys a shared asset; the next load reads its file again.</summary>
    public void Unload(Asset asset)
    {
        foreach (var entry in loaded)
        {
            if (entry.Value.IsValueCreated && entry.Value.Value == asset) loaded.TryRemove(entry);
        }

        kept.TryRemove(asset, out _);
        asset.Destroy();
    }

    public void Dispose()
    {
        foreach (var entry in loaded.Values.Where(entry => entry.IsValueCreated)) entry.Value.Destroy();
        loaded.Clear();
        kept.Clear();
    }

    internal Asset Named(Type type, string name) => CallFor(type, nameof(LoadNamed), name);

    /// <summary>The path of the file that the asset a layout names is read from.</summary>
    internal string FileOf(Type type, string name) => (string)Invoke(type, nameof(FileNamed), name);

    private Asset Keep(Asset asset)
    {
        kept[asset] = true;
        return asset;
    }

    private T LoadShared<T>(string path) where T : Asset, ILoadable<T>
    {
        var key = (typeof(T), path);
        var entry = loaded.GetOrAdd(key, _ => new Lazy<Asset>(() => LoadCopy<T>(path)));
        try
        {
            if (entry.Value.IsAlive) return (T)entry.Value;
        }
        catch
        {
            loaded.TryRemove(KeyValuePair.Create(key, entry));
            throw;
        }

        loaded.TryRemove(KeyValuePair.Create(key, entry));
        return LoadShared<T>(path);
    }

    private T LoadNamed<T>(string name) where T : Asset, ILoadable<T> => Named<T>(name);

    private string FileNamed<T>(string name) where T : Asset, ILoadable<T> => T.FileOf(this, name);

    private Asset CallFor(Type type, string method, string argument) => (Asset)Invoke(type, method, argument);

    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = NativeBuild.SharesClassCode)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.SharesClassCode)]
    private object Invoke(Type type, string method, string argument) =>
        typeof(AssetLibrary).GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!
            .MakeGenericMethod(type)
            .Invoke(this, BindingFlags.DoNotWrapExceptions, null, [argument], null)!;
}
