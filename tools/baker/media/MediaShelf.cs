/*
 * Encrypts each media file into the server folder and notes its checksum, from which the manifest
 * is made. WriteManifest must follow the last Add, since it lists only what is noted by then.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Zorv;

namespace Pellory.Baker;

/// <summary>The server's pictures and videos: each one whole-file ciphertext, with a manifest of their MD5s.</summary>
internal sealed class MediaShelf(Product product, OutputFolder server)
{
    private readonly ConcurrentDictionary<string, string> checksums = new();
    private readonly MediaCipher cipher = new(product.MediaSalt, product.MediaPassword);

    public void Add(string name, byte[] plain)
    {
        var encrypted = cipher.Encrypt(plain);
        server.Write($"{ServerTree.MediaFolder}/{name}", encrypted);
        // Taken over the ciphertext, as served, and only after Write, which throws on a repeated
        // name.
        checksums[name] = MediaCacheSettings.ComputeMD5(encrypted);
    }

    public void WriteManifest()
    {
        // Sorted because parallel jobs may add in any order, and the manifest should not differ
        // for that.
        var files = checksums
            .OrderBy(file => file.Key, StringComparer.Ordinal)
            .Select(file => new JsonObject { ["Name"] = file.Key, ["MD5"] = file.Value });
        var manifest = new JsonObject
        {
            ["ResourceVersion"] = product.VersionName,
            ["ResourcesList"] = new JsonArray([.. files]),
        };
        server.Write(ServerTree.ManifestFile, manifest.ToBytes());
    }
}
