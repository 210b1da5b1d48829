using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Pellory.Baker;

/// <summary>The server's pictures and videos: each one whole-file ciphertext, with a manifest of their MD5s.</summary>
internal sealed class MediaShelf(Product product, OutputFolder server)
{
    private const int Iterations = 10_000;
    private const int KeyBytes = 32;
    private const int VectorBytes = 16;

    private readonly ConcurrentDictionary<string, string> checksums = new();

    private readonly Lazy<byte[]> keyAndVector = new(() => Rfc2898DeriveBytes.Pbkdf2(
        product.MediaPassword,
        Encoding.UTF8.GetBytes(product.MediaSalt),
        Iterations,
        HashAlgorithmName.SHA1,
        KeyBytes + VectorBytes));

    public void Add(string name, byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = keyAndVector.Value[..KeyBytes];
        var encrypted = aes.EncryptCbc(plain, keyAndVector.Value[KeyBytes..], PaddingMode.PKCS7);
        server.Write($"{ServerTree.MediaFolder}/{name}", encrypted);
        checksums[name] = Convert.ToHexStringLower(MD5.HashData(encrypted));
    }

    public void WriteManifest()
    {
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
