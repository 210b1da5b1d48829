using System.Security.Cryptography;
using System.Text;

namespace Pellory.Baker;

/// <summary>Keeps expensive results under the hash of everything they were made from.</summary>
public sealed class BakeCache(string folder)
{
    /// <summary>
    /// The result for the key, made now unless an earlier bake made it. A bake that is making it at this moment
    /// is waited for. The key must hold every input, and no path or time.
    /// </summary>
    public byte[] Get(IEnumerable<string> key, Func<byte[]> make)
    {
        var hash = Hash(key);
        var path = Path.Combine(folder, hash[..2], hash[2..]);
        if (File.Exists(path)) return File.ReadAllBytes(path);

        using var entryLock = FileLock.Take(path + ".lock");
        if (File.Exists(path)) return File.ReadAllBytes(path);

        var bytes = make();
        OutputFolder.WriteWhole(path, bytes);
        return bytes;
    }

    /// <summary>Stands for a binary input in a key.</summary>
    public static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string Hash(IEnumerable<string> parts) => Hash(Encoding.UTF8.GetBytes(string.Join('\0', parts)));
}
