/*
 * Sets up what a media test needs and turns the loader's callbacks into a list that can be
 * checked. Publish encrypts a file, puts it in the folder the server reads, lists it in the
 * manifest and returns its address; Ask hands that address to the loader with Hear as the
 * callback, and Hear appends each answer to Heard. WaitToHear steps the app until enough answers
 * are in, and Load joins the two. The server and the manifest have to exist before the framework
 * starts, because the configuration takes the server's address.
 */
namespace Zorv.Tests;

/// <summary>The media loader in a running framework, with a real resource server on loopback.</summary>
internal sealed class MediaRig : IDisposable
{
    public const string Salt = "sea-salt-flakes";
    public const string Password = "open sesame";
    public const string Mark = "AlbumForm";

    public static readonly MediaCipher Cipher = new(Salt, Password);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Blue = new(0, 0, 1);

    private readonly ResourceConfigData manifest = new();

    /// <param name="settings">Attributes of the loader component.</param>
    public MediaRig(string settings = "", string salt = Salt, string password = Password)
    {
        Server = new LoopbackServer(Files.Root);
        WriteManifest();
        App = new TestFramework($"<ZorvResourceLoaderComponent {settings} />", () =>
        {
            var config = AppRuntime.Require<ZorvConfigComponent>();
            config.NetConfigs["ResourceUrl"] = Server.Address;
            // The configuration takes the constructor's arguments, while Publish encrypts with the
            // constants. A test passing another salt or password thus gives the loader files that
            // do not match its settings.
            SetText(config, ZorvConstant.Config.CustomResourceEncSalt, salt);
            SetText(config, ZorvConstant.Config.CustomResourceEncPW, password);
        });
        App.Settle();
    }

    /// <summary>
    /// Looks the loader up on each use, so no reference from before a Restart is kept.
    /// </summary>
    public static ZorvResourceLoaderComponent Loader => ZorvGameEntryBase.ResourceLoader;

    public TempFolder Files { get; } = new();

    public LoopbackServer Server { get; }

    public TestFramework App { get; }

    /// <summary>What the callbacks have heard, in order.</summary>
    public List<(CallBackStatus Status, string Path, ZorvResourceLoaderCacheData? Entry)> Heard { get; } = [];

    public IEnumerable<CallBackStatus> Statuses => Heard.Select(answer => answer.Status);

    public string[] DiskCopies => Directory.Exists(App.Data["ResourcesLoader"])
        ? Directory.GetFiles(App.Data["ResourcesLoader"], "*", SearchOption.AllDirectories)
        : [];

    public static T New<T>() where T : Component, new() => new SceneObject(typeof(T).Name, Stage.Root).Add<T>();

    /// <summary>
    /// Null means either no sprite or a texture whose pixels were freed. Reading one corner is
    /// enough for flat pictures only.
    /// </summary>
    public static Color? Shown(Image image) => image.Sprite?.Texture is { HasPixels: true } t ? t.GetPixel(0, 0) : null;

    public static Texture Flat(Color color, int width = 8, int height = 6)
    {
        var texture = new Texture(width, height);
        texture.Fill(color);
        return texture;
    }

    public void Hear(CallBackStatus status, string path, ZorvResourceLoaderCacheData? entry) =>
        Heard.Add((status, path, entry));

    public string Address(string name) => $"{Server.Address}/{name}";

    public string Publish(string name, Color color) => Publish(name, Flat(color).EncodePng());

    /// <summary>Puts a file on the server and in its manifest, and answers its address.</summary>
    public string Publish(string name, byte[] plain)
    {
        var encrypted = Cipher.Encrypt(plain);
        Files.Write(name, encrypted);
        // The sum is taken over the encrypted bytes, since those are what the server sends.
        var listed = new ResourceMD5Data { Name = name, MD5 = MediaCacheSettings.ComputeMD5(encrypted) };
        // Drops an earlier listing of the same name, so publishing a file again replaces it in the
        // manifest.
        manifest.ResourcesList = [.. manifest.ResourcesList.Where(file => file.Name != name), listed];
        WriteManifest();
        return Address(name);
    }

    public int Fetches(string name) => Server.Requests.Count(request => request.Path == $"/{name}");

    /// <summary>Asks for a picture, on a new image unless one is given.</summary>
    public Image Ask(
        string address, Image? image = null, string mark = Mark, int priority = 0, bool asThumbnail = false)
    {
        image ??= New<Image>();
        Loader.LoadImage(mark, image, address, setNativeSize: false, Hear, priority, asThumbnail);
        return image;
    }

    public Image Load(string address, Image? image = null, string mark = Mark, bool asThumbnail = false)
    {
        // Counted before asking, because a picture in memory is answered within the call. With 2
        // answers heard it waits for 3, and returns at once if the call has already added it.
        // Answers to other pending requests count as well.
        var expected = Heard.Count + 1;
        image = Ask(address, image, mark, asThumbnail: asThumbnail);
        WaitToHear(expected);
        return image;
    }

    public void WaitToHear(int answers) => App.StepUntil(() => Heard.Count >= answers);

    public void Restart(bool killed = false)
    {
        App.Restart(killed);
        App.Settle();
        // Cleared last, so answers that arrive during the shutdown or the new start are not taken
        // for later ones.
        Heard.Clear();
    }

    public void Dispose()
    {
        Server.Dispose();
        // Deletes the folder when the method ends, after the app is disposed and even if that
        // throws.
        using var files = Files;
        App.Dispose();
    }

    private static void SetText(ZorvConfigComponent config, string key, string text) =>
        config.CustomDic[key] = new ZorvGroup(ZorvGroup.DataType.String, key, text);

    private void WriteManifest() => Files.Write(ResourceConfigData.FileName, RecordJson.ToJson(manifest));
}
