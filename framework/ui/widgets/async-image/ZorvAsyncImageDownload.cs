using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zorv;

/// <summary>
/// Shows pictures from web addresses in images: a placeholder at once, then the picture, fetched once and from then on
/// read from a folder of copies on the device. One instance serves the whole run.
/// </summary>
/// <remarks>
/// Only a fetch that brings a whole picture is kept: a failed one leaves the placeholder, and is tried again next time.
/// </remarks>
public class ZorvAsyncImageDownload : Component
{
    public const string ObjectName = "AsyncImageLoad";

    private const string FolderName = "ImageCache";
    private const string PlaceholderName = "placeholder";
    private const string Extension = ".png";

    private static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Shown while a picture loads; a layout may set it, or else a packaged "placeholder" sprite is.</summary>
    public Sprite? placeholder { get; set; }

    /// <summary>Kept for layouts that set it; nothing reads it.</summary>
    public string url { get; set; } = "";

    /// <summary>Kept for layouts that set it; nothing reads it.</summary>
    public Image? image { get; set; }

    /// <summary>The last picture that was fetched.</summary>
    public Sprite? sprite { get; private set; }

    public static ZorvAsyncImageDownload Instance => GetInstance();

    /// <summary>The folder of copies, ending in a separator.</summary>
    public string path => Path.Combine(Stage.Host.Folders.Data, FolderName) + Path.DirectorySeparatorChar;

    public static ZorvAsyncImageDownload GetInstance()
    {
        var shared = PerRun<Shared>.Value;
        if (shared.Instance is { IsAlive: true } instance) return instance;

        // An object at the top of the stage outlives the scenes that come and go.
        instance = shared.Instance = new SceneObject(ObjectName).Add<ZorvAsyncImageDownload>();
        instance.Init();
        return instance;
    }

    public bool Init()
    {
        Directory.CreateDirectory(path);
        placeholder ??= BuiltInSprites.Find(PlaceholderName);
        return true;
    }

    /// <summary>Shows the placeholder now, then the picture from the device's copy or from the web.</summary>
    public void SetAsyncImage(string address, Image target)
    {
        target.Sprite = placeholder;
        bool isKept = File.Exists(CacheFile(address));
        StartRoutine(isKept ? LoadLocalImage(address, target) : LoadNetworkImage(address, target));
    }

    /// <summary>Fetches the picture and shows it, keeping a copy when it is whole.</summary>
    public IEnumerator LoadNetworkImage(string address, Image target)
    {
        Log.Info("downloading new image :" + path + HashOf(address));
        var fetch = Fetch(address);
        while (!fetch.IsDone) yield return null;

        if (fetch.Texture is not { } texture) yield break;

        sprite = SpriteOf(texture);
        if (target.IsAlive) target.Sprite = sprite;
    }

    /// <summary>Reads the device's copy and shows it; a copy that no longer reads as a picture is fetched again.</summary>
    public IEnumerator LoadLocalImage(string address, Image target)
    {
        var file = CacheFile(address);
        Log.Info("getting local image: file:///" + file);
        Texture? texture = null;
        bool isDone = false;
        Workers.Run(
            () => Texture.TryDecode(File.ReadAllBytes(file)),
            decoded => (texture, isDone) = (decoded, true),
            error => (texture, isDone) = (null, true));
        while (!isDone) yield return null;

        if (texture is null)
        {
            // Left in place, a damaged copy would keep the placeholder up for good.
            Forget(file);
            yield return LoadNetworkImage(address, target);
            yield break;
        }

        sprite = SpriteOf(texture);
        if (target.IsAlive) target.Sprite = sprite;
    }

    /// <summary>Fills the folder of copies without showing anything.</summary>
    public IEnumerator DownloadImage(string address)
    {
        if (File.Exists(CacheFile(address))) yield break;

        Log.Info("downloading new image :" + path + HashOf(address));
        var fetch = Fetch(address);
        while (!fetch.IsDone) yield return null;

        if (fetch.Texture is { } texture && sprite is null) sprite = SpriteOf(texture);
    }

    protected override void OnStart()
    {
        Init();
        sprite = null;
    }

    private static void Forget(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException error)
        {
            Log.Warning($"The damaged picture copy {file} could not be deleted: {error.Message}");
        }
    }

    private string CacheFile(string address) => path + HashOf(address) + Extension;

    // Names must stay the same from run to run, which the string hash of .NET does not.
    private static string HashOf(string address) =>
        BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(address))).ToString(CultureInfo.InvariantCulture);

    private static Sprite SpriteOf(Texture texture) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);

    private PictureFetch Fetch(string address)
    {
        var fetch = new PictureFetch();
        var file = CacheFile(address);
        MediaFetch.Start(
            address,
            FetchTimeout,
            body => Workers.Run(
                () => Keep(body, file),
                texture => fetch.End(texture),
                error => fetch.Fail(address, error)),
            error => fetch.Fail(address, error));
        return fetch;
    }

    // Decoded and written off the main thread; a body that is no whole picture is neither kept nor shown.
    private static Texture Keep(byte[] body, string file)
    {
        var texture = Texture.TryDecode(body) ?? throw new InvalidDataException("The reply is not a whole picture.");
        var partial = file + ".part";
        File.WriteAllBytes(partial, texture.EncodePng());
        File.Move(partial, file, overwrite: true);
        return texture;
    }

    private sealed class Shared
    {
        public ZorvAsyncImageDownload? Instance;
    }

    private sealed class PictureFetch
    {
        public bool IsDone { get; private set; }

        public Texture? Texture { get; private set; }

        public void End(Texture texture) => (Texture, IsDone) = (texture, true);

        public void Fail(string address, Exception error)
        {
            Log.Warning($"The picture at {address} could not be fetched: {error.Message}");
            IsDone = true;
        }
    }
}
