using System.Text.Json.Nodes;
using Pellory.Runtime;

namespace Pellory.Baker;

/// <summary>Copies the baked server tree to a folder that a web server serves under an address of its own.</summary>
public static class Publisher
{
    private const int NamesShown = 5;

    /// <summary>
    /// Nothing in the folder is removed, since games may be halfway through an earlier version, and the documents
    /// come last, so that none is sent to a file that is not there yet.
    /// </summary>
    /// <param name="rollback">Whether an older resource version may take the place of the one that is served.</param>
    /// <exception cref="ContentException">
    /// The folder holds other resources under the same version number, or serves a newer version and this is no
    /// rollback.
    /// </exception>
    public static Publication Publish(BakeOptions baked, string folder, Uri baseUrl, bool rollback = false)
    {
        var product = Product.Read(baked.ContentFolder);
        var listFile = File.ReadAllBytes(Path.Combine(baked.PackageFolder, VersionList.FileName));
        var site = new OutputFolder(folder);
        RefuseSilentChange(product, listFile, site);
        var loss = "";
        if (ServedVersion(product, site) is { } served && served > product.ResourceVersion)
            loss = rollback ? Loss(product, served, listFile, baked, site) : throw RefusedRollback(product, served);

        string[] documents =
            [ServerTree.ManifestFile, ServerTree.ConfigurationFile(product), ServerTree.VersionFile(product)];
        var files = SourceFile.Find(baked.ServerFolder, "*").Where(file => !documents.Contains(file.Name));
        Parallel.ForEach(files, file => site.Write(file.Name, file.ReadBytes()));

        var manifest = File.ReadAllBytes(Path.Combine(baked.ServerFolder, ServerTree.ManifestFile));
        site.Write(ServerTree.ManifestFile, manifest);

        var seal = VersionList.Unpack(listFile).Pack().Seal;
        new ServerDocuments(baked.ContentFolder, product, seal, baseUrl.AbsoluteUri).WriteTo(site);
        return new Publication(site.ChangedCount, loss);
    }

    private static int? ServedVersion(Product product, OutputFolder site)
    {
        var path = site.PathOf(ServerTree.VersionFile(product));
        return File.Exists(path) && JsonNode.Parse(File.ReadAllBytes(path))?["InternalResourceVersion"] is { } version
            ? (int)version
            : null;
    }

    private static ContentException RefusedRollback(Product product, int served) => product.Error(
        nameof(Product.ResourceVersion),
        $"The server serves resource version {served}, and this bake is version {product.ResourceVersion}: players "
        + $"would be put back to it. Raise the number above {served}, or publish with --rollback to go back on "
        + "purpose.");

    // Players who have the served version take this one at their next start, as they would a newer one.
    private static string Loss(Product product, int served, byte[] listFile, BakeOptions baked, OutputFolder site)
    {
        var now = VersionList.Unpack(listFile).Entries
            .Select(entry => (entry.Name, entry.Variant, entry.Hash))
            .ToHashSet();
        var servedList = site.PathOf(ServerTree.VersionListFile(product, served));
        var files = !File.Exists(servedList)
            ? []
            : VersionList.Unpack(File.ReadAllBytes(servedList)).Entries
                .Where(entry => !now.Contains((entry.Name, entry.Variant, entry.Hash)))
                .Select(entry => entry.Name)
                .Distinct()
                .ToList();
        var media = MediaOf(site.PathOf(ServerTree.ManifestFile))
            .Except(MediaOf(Path.Combine(baked.ServerFolder, ServerTree.ManifestFile)))
            .Select(file => file.Name)
            .ToList();

        var lost = files.Count + media.Count == 0
            ? $"nothing, since {served} changed no file"
            : $"what {served} changed: {Listed(files, "resource file")}, and "
                + $"{Listed(media, "picture or video", "pictures and videos")}";
        return $"Rolled the served resources back from version {served} to {product.ResourceVersion}. Players who "
            + $"have {served} take {product.ResourceVersion} at their next start, and lose {lost}.";
    }

    private static IEnumerable<(string Name, string Md5)> MediaOf(string manifest) =>
        File.Exists(manifest) && JsonNode.Parse(File.ReadAllBytes(manifest))?["ResourcesList"] is JsonArray files
            ? files.Select(file => ((string)file!["Name"]!, (string)file["MD5"]!))
            : [];

    private static string Listed(List<string> names, string one, string? many = null)
    {
        var count = names.Count == 1 ? $"1 {one}" : $"{names.Count} {many ?? one + "s"}";
        if (names.Count == 0) return count;

        var shown = string.Join(", ", names.Take(NamesShown));
        return names.Count > NamesShown ? $"{count} ({shown}, …)" : $"{count} ({shown})";
    }

    private static void RefuseSilentChange(Product product, byte[] listFile, OutputFolder site)
    {
        var published = site.PathOf(ServerTree.VersionListFile(product, product.ResourceVersion));
        if (File.Exists(published) && !File.ReadAllBytes(published).SequenceEqual(listFile))
        {
            throw product.Error(
                nameof(Product.ResourceVersion),
                $"Version {product.ResourceVersion} is already published with other resources, and games that have "
                + "it would never fetch these. Raise the number.");
        }
    }
}

/// <summary>What a publication did.</summary>
/// <param name="Written">How many files were written.</param>
/// <param name="Loss">After a rollback, what players who had the newer version lose; otherwise empty.</param>
public sealed record Publication(int Written, string Loss);
