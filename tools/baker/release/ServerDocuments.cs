/*
 * Builds two JSON documents from the product, the seal and the base address, and lays authored
 * values over both. The optional server.json is read once, in the constructor; its release, debug
 * and version sections then replace or add members of the computed documents. WriteTo puts the
 * release and debug sections into one configuration document and writes the version information to
 * a file of its own.
 */
using System.Text;
using System.Text.Json.Nodes;
using Pellory.Runtime;

namespace Pellory.Baker;

/// <summary>The documents that lead a starting game to its resources, for a server at one address.</summary>
internal sealed class ServerDocuments
{
    private const string ReleaseSection = "release";
    private const string DebugSection = "debug";
    private const string VersionSection = "version";

    private readonly Product product;
    private readonly VersionListSeal seal;
    private readonly string baseUrl;
    private readonly JsonObject authored;

    public ServerDocuments(string contentFolder, Product product, VersionListSeal seal, string baseUrl)
    {
        this.product = product;
        this.seal = seal;
        // Every address adds its own slash, so a base ending in one would give two in a row.
        this.baseUrl = baseUrl.TrimEnd('/');
        var source = new SourceFile(Path.Combine(contentFolder, Product.Folder, "server.json"), "server.json");
        // Without the file, the computed values stand alone. A file whose root is an array or a
        // plain value stops the construction with an error.
        authored = !File.Exists(source.FullPath)
            ? []
            : source.ReadJson(product.Fill(source)) as JsonObject
                ?? throw source.Error(1, "The document must be an object.");
    }

    public JsonObject BuildInformation() => WithAuthored(ReleaseSection, new JsonObject
    {
        ["GameVersion"] = product.VersionName,
        ["InternalGameVersion"] = 1,
        ["CheckVersionUrl"] = $"{baseUrl}/{ServerTree.VersionFile(product)}",
        ["ResourceUrl"] = $"{baseUrl}/{ServerTree.MediaFolder}",
    });

    public JsonObject VersionInformation() => WithAuthored(VersionSection, new JsonObject
    {
        ["ForceGameUpdate"] = false,
        ["LatestGameVersion"] = product.VersionName,
        ["InternalGameVersion"] = "1",
        ["InternalResourceVersion"] = product.ResourceVersion,
        ["GameUpdateUrl"] = $"{baseUrl}/{ServerTree.ResourcesFolder}",
        ["GameUpdateTestUrl"] = $"{baseUrl}/{ServerTree.ResourcesFolder}",
        ["VersionListLength"] = seal.Length,
        ["VersionListHashCode"] = seal.HashCode,
        ["VersionListZipLength"] = seal.CompressedLength,
        ["VersionListZipHashCode"] = seal.CompressedHashCode,
    });

    /// <summary>Writes the version information, then the configuration document that points to it.</summary>
    public void WriteTo(OutputFolder server)
    {
        // The authored object is read again by later calls, so the change is made to a copy. Other
        // authored sections pass through to the configuration as they are.
        var configuration = authored.DeepClone().AsObject();
        configuration.Remove(VersionSection);
        configuration[ReleaseSection] = BuildInformation();
        // BuildInformation has already applied the release section, so debug inherits its values
        // and overrides just the names it repeats.
        configuration[DebugSection] = WithAuthored(DebugSection, BuildInformation());

        server.Write(ServerTree.VersionFile(product), VersionInformation().ToBytes());
        server.Write(
            ServerTree.ConfigurationFile(product),
            Encoding.ASCII.GetBytes(Convert.ToBase64String(configuration.ToBytes())));
    }

    private JsonObject WithAuthored(string section, JsonObject document)
    {
        // The value is cloned because a JSON node can have one parent only, and it already belongs
        // to the authored object. A missing section, or one that isn't an object, changes nothing.
        foreach (var (name, value) in authored[section] as JsonObject ?? []) document[name] = value?.DeepClone();

        return document;
    }
}
