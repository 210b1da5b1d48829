/*
 * Ends a bake by packing the sorted list of resources, then writing the media manifest, the ping
 * file and the server's documents. Packing returns a seal that goes into the version document, so
 * the list must be packed before the documents are built.
 */
using Pellory.Engine;
using Pellory.Runtime;

namespace Pellory.Baker;

/// <summary>Lists what the other steps made: the version list, the media manifest and the server's documents.</summary>
public sealed class ReleaseStep : IBakeStep
{
    public void Finish(Bake bake)
    {
        var seal = WriteVersionList(bake);
        bake.Media.WriteManifest();
        bake.Server.Write(ServerTree.PingFile, "ok\n"u8.ToArray());

        var documents = new ServerDocuments(bake.Options.ContentFolder, bake.Product, seal, BuiltInOrigin.Address);
        documents.WriteTo(bake.Server);
        bake.AddBuiltIn("BuildInfo.json", documents.BuildInformation().ToBytes());
        bake.AddBuiltIn("VersionInfo.json", documents.VersionInformation().ToBytes());
    }

    private static VersionListSeal WriteVersionList(Bake bake)
    {
        // Ordinal order doesn't depend on the machine's culture, so the same names are listed in
        // the same order everywhere.
        var entries = bake.Resources.OrderBy(entry => entry.Name, StringComparer.Ordinal).ToList();
        var (file, seal) = new VersionList(bake.Product.ResourceVersion, entries).Pack();
        bake.Package.Write(VersionList.FileName, file);
        // Each platform folder gets the same bytes as the package, so one seal describes them all.
        foreach (var folder in ServerTree.ResourceFolders(bake.Product))
        {
            bake.Server.Write($"{folder}/{VersionList.FileName}", file);
        }

        return seal;
    }
}
