using System.Security.Cryptography;

namespace Zorv;

/// <summary>The media cache's options, and the two MD5 lists that tell whether a disk copy is current.</summary>
/// <remarks>Main thread only. The local list is read on a worker, and waited for where it is first used.</remarks>
public sealed class MediaCacheSettings
{
    private const string LocalListName = "GameMData.dat";

    /// <summary>The lowest level of the cache's own diagnostic lines that is written.</summary>
    public LogKind debugLevel = LogKind.Info;

    public bool useMemoryCache = true;
    public bool useDiskCache = true;
    public string diskSaveLocation = Path.Combine(Stage.Host.Folders.Data, "MediaCache");
    public TimeSpan timeout = TimeSpan.FromSeconds(30);
    public string resourceVersion = "1.0.0";

    /// <summary>The manifest, by media address.</summary>
    public readonly Dictionary<string, string> RemoteDicFilesMd5 = [];

    private Dictionary<string, string> mLocalFilesMd5 = [];
    private Task<Dictionary<string, string>>? mLocalListRead;

    /// <summary>The address of the manifest in use.</summary>
    public string reousrceUrl = "";

    public string resourceUrlPrefix = "";

    private int mReadsBegun;
    private int mReadInUse;

    /// <summary>The MD5 of each disk copy, by media address.</summary>
    public Dictionary<string, string> CurrentDicFilesMd5
    {
        get
        {
            AdoptLocalList();
            return mLocalFilesMd5;
        }
    }

    public static string GetLocalMD5FilePath() => Path.Combine(Stage.Host.Folders.Data, LocalListName);

    public static string ComputeMD5(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return Convert.ToHexStringLower(MD5.HashData(bytes));
        }
        catch (CryptographicException error)
        {
            throw new CryptographicException($"GetMD5HashFromFile() fail,error:{error.Message}", error);
        }
    }

    public string? GetRemoteMD5(string address) => RemoteDicFilesMd5.GetValueOrDefault(address);

    public string? GetLocalMD5(string address) => CurrentDicFilesMd5.GetValueOrDefault(address);

    public void AddLocalMD5(string address, string md5) => CurrentDicFilesMd5[address] = md5;

    /// <summary>Whether the disk copy agrees with the manifest. One that is not listed there always does.</summary>
    public bool CheckMD5(string address) => GetRemoteMD5(address) is not { } remote || remote == GetLocalMD5(address);

    public void SaveMD5()
    {
        var list = new LocalList { keys = [.. CurrentDicFilesMd5.Keys], values = [.. CurrentDicFilesMd5.Values] };
        TryOnDisk(() => AtomicFile.WriteText(GetLocalMD5FilePath(), RecordJson.ToJson(list)));
    }

    /// <summary>Begins to read the local list, and the manifest when it has been fetched.</summary>
    internal void Init(string url)
    {
        BeginLoadMD5();
        if (IsValidUrl(url)) GetConfig(url);
    }

    internal void Warn(string message)
    {
        if (debugLevel <= LogKind.Warning) Log.Warning(message);
    }

    /// <summary>Whatever the cache keeps can be made again, so a disk that refuses is only worth a warning.</summary>
    internal bool TryOnDisk(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warn($"The media cache cannot use the disk: {error.Message}");
            return false;
        }
    }

    private static bool IsValidUrl(string url)
    {
        var fault =
            string.IsNullOrWhiteSpace(url) ? "URL Cannot be empty"
            : !Begins("http://") && !Begins("https://") ? $"URL It must start with http:// or https://: {url}"
            : !Uri.TryCreate(url, UriKind.Absolute, out _) ? $"URL The format is invalid: {url}"
            : null;
        if (fault is not null) Log.Warning(fault);

        return fault is null;

        bool Begins(string scheme) => url.StartsWith(scheme, StringComparison.Ordinal);
    }

    /// <summary>An unreadable list counts as empty: its entries are computed again from the copies.</summary>
    private void BeginLoadMD5()
    {
        var path = GetLocalMD5FilePath();
        if (mLocalListRead is not null || CurrentDicFilesMd5.Count > 0 || !File.Exists(path)) return;

        mLocalListRead = Task.Run(() => ReadLocalList(path));
    }

    private static Dictionary<string, string> ReadLocalList(string path)
    {
        if (!RecordJson.TryFromJson<LocalList>(File.ReadAllText(path), out var list)) return [];

        var read = new Dictionary<string, string>(list.keys.Length);
        foreach (var (address, md5) in list.keys.Zip(list.values)) read[address] = md5;
        return read;
    }

    // Nothing reads or changes the entries before this, so the list read is taken as it stands.
    private void AdoptLocalList()
    {
        if (mLocalListRead is not { } reading) return;

        mLocalListRead = null;
        TryOnDisk(() => mLocalFilesMd5 = reading.GetAwaiter().GetResult());
    }

    private void GetConfig(string url)
    {
        var read = ++mReadsBegun;
        // A server that can't be reached is no fault of the game's: pictures on this machine still show.
        MediaFetch.Start(
            url, timeout, ReadManifest, Fetched, error => Log.Warning($"Can not fetch '{url}': {error.Message}"));

        void Fetched((string Text, ResourceConfigData? Manifest) config)
        {
            ZorvDebug.Log($"data config：{config.Text}");

            // A slow answer from an address that has been replaced must not displace the new address's manifest.
            if (read < mReadInUse || config.Manifest is not { } manifest) return;

            mReadInUse = read;
            UseManifest(url, manifest);
        }
    }

    // Read where it was fetched, off the main thread: tens of kilobytes of JSON, which the start would otherwise wait
    // for. A manifest that does not read is null.
    private static (string Text, ResourceConfigData? Manifest) ReadManifest(byte[] body)
    {
        var text = new TextAsset(body).Text;
        return (text, RecordJson.TryFromJson<ResourceConfigData>(text, out var manifest) ? manifest : null);
    }

    private void UseManifest(string url, ResourceConfigData manifest)
    {
        reousrceUrl = url;
        resourceUrlPrefix = url[..url.LastIndexOf('/')];
        resourceVersion = manifest.ResourceVersion;
        RemoteDicFilesMd5.Clear();
        foreach (var file in manifest.ResourcesList)
        {
            if (RemoteDicFilesMd5.TryAdd($"{resourceUrlPrefix}/{file.Name}", file.MD5)) continue;

            Warn($"The manifest lists '{file.Name}' twice; the rest of it is not read.");
            return;
        }
    }

    private sealed class LocalList
    {
        public string[] keys = [];
        public string[] values = [];
    }
}
