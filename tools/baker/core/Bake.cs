using System.Collections.Concurrent;
using Arrow;
using Pellory.Engine;
using Pellory.Runtime;

namespace Pellory.Baker;

/// <summary>One bake in progress: what its steps read from and write to. Jobs may use it from any thread.</summary>
public sealed class Bake
{
    /// <summary>The group that start-up downloads. Every resource is in it.</summary>
    private const string BaseGroup = "Base";

    private const string AssetsFolder = "Assets/GameMain";

    private readonly ConcurrentQueue<ContentException> errors = new();
    private readonly ConcurrentQueue<string> warnings = new();
    private readonly ConcurrentBag<ResourceEntry> resources = [];

    internal Bake(BakeOptions options)
    {
        Options = options;
        Product = Product.Read(options.ContentFolder);
        Cache = new BakeCache(options.CacheFolder);
        Package = new OutputFolder(options.PackageFolder);
        Server = new OutputFolder(options.ServerFolder);
        Media = new MediaShelf(Product, Server);
    }

    /// <summary>Where the game seeks what a layout names.</summary>
    public static AssetNaming Naming => ArrowApp.Definition.Naming;

    public BakeOptions Options { get; }

    public Product Product { get; }

    public BakeCache Cache { get; }

    public TableSet Tables { get; } = new();

    /// <summary>The keys of all dictionaries; known once the jobs are done.</summary>
    public IReadOnlySet<string> TextKeys { get; internal set; } = new HashSet<string>();

    /// <summary>The sprites of all atlases, as "Atlas/sprite"; known once the jobs are done.</summary>
    public IReadOnlySet<string> Sprites { get; internal set; } = new HashSet<string>();

    internal OutputFolder Package { get; }

    internal OutputFolder Server { get; }

    internal MediaShelf Media { get; }

    internal IEnumerable<ResourceEntry> Resources => resources;

    internal bool HasFailed => !errors.IsEmpty;

    /// <summary>The matching files at any depth of a folder of the content.</summary>
    public IReadOnlyList<SourceFile> Sources(string folder, string pattern) =>
        SourceFile.Find(Path.Combine(Options.ContentFolder, folder), pattern);

    /// <summary>The asset path of a path below the resources root.</summary>
    public static string AssetPath(string path) => $"{AssetsFolder}/{ArrowApp.ResourcesRoot}/{path}";

    public static string BuiltInPath(string name) => $"{AssetsFolder}/Configs/{name}";

    public bool HasResource(string path) => Package.Contains(AssetPath(path));

    /// <summary>Puts a file below the resources root of the package, and on the server for updates.</summary>
    public void AddResource(string path, byte[] bytes) => AddAsset(AssetPath(path), bytes);

    /// <summary>As <see cref="AddResource"/>, by the whole asset path.</summary>
    public void AddAsset(string name, byte[] bytes)
    {
        if (!VersionList.IsSafeName(name)) throw new ContentException(name, 0, "A resource cannot have this name.");

        var compressed = ResourceCompression.Pack(bytes);
        var entry = new ResourceEntry(
            name, BaseGroup, Variant: "", bytes.Length, ResourceEntry.HashOf(bytes), compressed.Length);
        Package.Write(name, bytes);
        foreach (var folder in ServerTree.ResourceFolders(Product))
        {
            Server.Write($"{folder}/{entry.RemoteName}", compressed);
        }

        resources.Add(entry);
    }

    /// <summary>Puts a document in the package that start-up reads before any update, and no update replaces.</summary>
    public void AddBuiltIn(string name, byte[] bytes) => Package.Write(BuiltInPath(name), bytes);

    /// <summary>Puts a picture or video on the server, encrypted and listed in the manifest.</summary>
    public void AddMedia(string name, byte[] plainBytes) => Media.Add(name, plainBytes);

    /// <summary>Says something that does not stop the bake.</summary>
    public void Warn(string message) => warnings.Enqueue(message);

    /// <summary>Fails the bake, but lets it go on to find further faults.</summary>
    public void Report(ContentException error) => errors.Enqueue(error);

    /// <summary>Runs a piece of work and reports the content fault it throws, if any.</summary>
    public void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            Report(error);
        }
    }

    internal BakeResult Result() => new(
        Package.ChangedCount + Server.ChangedCount,
        [.. errors.DistinctBy(error => error.Message).OrderBy(error => error.File).ThenBy(error => error.Line)],
        [.. warnings.Distinct()]);
}
