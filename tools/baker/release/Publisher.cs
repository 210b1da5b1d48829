using Pellory.Runtime;

namespace Pellory.Baker;

/// <summary>Copies the baked server tree to a folder that a web server serves under an address of its own.</summary>
public static class Publisher
{
    /// <summary>
    /// Nothing in the folder is removed, since games may be halfway through an earlier version, and the documents
    /// come last, so that none is sent to a file that is not there yet.
    /// </summary>
    /// <returns>How many files were written.</returns>
    /// <exception cref="ContentException">The folder holds other resources under the same version number.</exception>
    public static int Publish(BakeOptions baked, string folder, Uri baseUrl)
    {
        var product = Product.Read(baked.ContentFolder);
        var listFile = File.ReadAllBytes(Path.Combine(baked.PackageFolder, VersionList.FileName));
        var site = new OutputFolder(folder);
        RefuseSilentChange(product, listFile, site);

        string[] documents =
            [ServerTree.ManifestFile, ServerTree.ConfigurationFile(product), ServerTree.VersionFile(product)];
        var files = SourceFile.Find(baked.ServerFolder, "*").Where(file => !documents.Contains(file.Name));
        Parallel.ForEach(files, file => site.Write(file.Name, file.ReadBytes()));

        var manifest = File.ReadAllBytes(Path.Combine(baked.ServerFolder, ServerTree.ManifestFile));
        site.Write(ServerTree.ManifestFile, manifest);

        var seal = VersionList.Unpack(listFile).Pack().Seal;
        new ServerDocuments(baked.ContentFolder, product, seal, baseUrl.AbsoluteUri).WriteTo(site);
        return site.ChangedCount;
    }

    private static void RefuseSilentChange(Product product, byte[] listFile, OutputFolder site)
    {
        var published = site.PathOf($"{ServerTree.ResourceFolders(product).First()}/{VersionList.FileName}");
        if (File.Exists(published) && !File.ReadAllBytes(published).SequenceEqual(listFile))
        {
            throw product.Error(
                nameof(Product.ResourceVersion),
                $"Version {product.ResourceVersion} is already published with other resources, and games that have "
                + "it would never fetch these. Raise the number.");
        }
    }
}
