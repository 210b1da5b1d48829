using System.Text;
using Arrow;
using Pellory.Runtime;
using Zorv;

namespace Pellory.Driver;

/// <summary>A folder of static files that offers the baked game an update, for tours and tests of start-up.</summary>
public sealed class StagedServer : IDisposable
{
    public const string ConfigurationFile = "app_version_info.txt";
    public const string VersionFile = "version.json";

    /// <summary>Where the game's updatable resources lie in the package.</summary>
    public const string Resources = $"Assets/GameMain/{ArrowApp.ResourcesRoot}";

    private const string MediaManifest = "media/ResoucesConfig.json";

    private readonly BakedContent baked = BakedContent.Find() ?? throw new DriverException("Run ./dev bake first.");

    public string Folder { get; } = Directory.CreateTempSubdirectory("pellory-server-").FullName;

    /// <summary>Where the folder is served, without a final slash.</summary>
    public string Address { get; set; } = BuiltInOrigin.Address;

    /// <summary>Its addresses are filled in when it is published.</summary>
    public BuildInfo Build { get; } = new();

    /// <summary>That of the package, to be changed before publishing.</summary>
    public ZorvVersionInfo Version => field ??= JsonObjectMapper.FromJson<ZorvVersionInfo>(
        Encoding.UTF8.GetString(ReadPackaged("Assets/GameMain/Configs/VersionInfo.json")))!;

    /// <summary>A resource that packs to about its own length.</summary>
    public static (string Name, byte[] Bytes) Ballast(long length, string name = "Ballast")
    {
        var bytes = new byte[length];
        new Random(1).NextBytes(bytes);
        return ($"{Resources}/{name}.bytes", bytes);
    }

    /// <summary>The table of common values, with this many coins for a new player in place of the 100.</summary>
    public (string Name, byte[] Bytes) NewPlayerGold(int gold)
    {
        const string Cells = "New_Player_Gold\u0003";
        const string Table = $"{Resources}/DataTables/Bytes/CommonInfo.bytes";
        var table = Encoding.Latin1.GetString(ReadPackaged(Table));
        return (Table, Encoding.Latin1.GetBytes(table.Replace(Cells + "100", Cells + gold)));
    }

    public byte[] ReadPackaged(string name) => File.ReadAllBytes(Path.Combine(baked.Package, name));

    /// <summary>Offers the next resource version: the package's resources, with these changed or added.</summary>
    public void Publish(params (string Name, byte[] Bytes)[] changes)
    {
        var app = Version.LatestGameVersion.Replace('.', '_');
        PublishResources($"resources/{app}_{++Version.InternalResourceVersion}/Android", changes);

        Version.GameUpdateUrl = $"{Address}/resources";
        Build.CheckVersionUrl = $"{Address}/version_{app}/{VersionFile}";
        Build.ResourceUrl = $"{Address}/media";
        Write(MediaManifest, File.ReadAllBytes(Path.Combine(baked.Server, MediaManifest)));
        LinkMedia();
        Write($"version_{app}/{VersionFile}", Encoding.UTF8.GetBytes(JsonObjectMapper.ToJson(Version)));

        var configuration = Encoding.UTF8.GetBytes($$"""{"release":{{JsonObjectMapper.ToJson(Build)}}}""");
        Write($"version_{app}/{ConfigurationFile}", Encoding.ASCII.GetBytes(Convert.ToBase64String(configuration)));
    }

    /// <summary>Has a host answer from this folder in place of the baked server tree.</summary>
    public void ServeTo(HeadlessHost host) =>
        host.HttpHandlerFactory = () => new BuiltInOrigin(Folder, allowNetwork: false);

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private void PublishResources(string folder, (string Name, byte[] Bytes)[] changes)
    {
        var entries = VersionList.Unpack(ReadPackaged(VersionList.FileName)).Entries.ToDictionary(entry => entry.Name);
        foreach (var (name, bytes) in changes)
        {
            var packed = ResourceCompression.Pack(bytes);
            entries[name] = new ResourceEntry(
                name, ProcedureUpdateResource.BaseGroup, "", bytes.Length, ResourceEntry.HashOf(bytes), packed.Length);
            Write($"{folder}/{entries[name].RemoteName}", packed);
        }

        var (list, seal) = new VersionList(Version.InternalResourceVersion, [.. entries.Values]).Pack();
        Write($"{folder}/{VersionList.FileName}", list);
        Version.VersionListLength = seal.Length;
        Version.VersionListHashCode = seal.HashCode;
        Version.VersionListZipLength = seal.CompressedLength;
        Version.VersionListZipHashCode = seal.CompressedHashCode;
    }

    // The baked pictures and videos are served as they lie, not copied for each test.
    private void LinkMedia()
    {
        foreach (var folder in Directory.GetDirectories(Path.Combine(baked.Server, "media")))
        {
            var link = Path.Combine(Folder, "media", Path.GetFileName(folder));
            if (!Directory.Exists(link)) Directory.CreateSymbolicLink(link, folder);
        }
    }

    private void Write(string name, byte[] bytes)
    {
        var path = Path.Combine(Folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
