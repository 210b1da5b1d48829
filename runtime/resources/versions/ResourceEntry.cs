using System.Security.Cryptography;

namespace Pellory.Runtime;

/// <summary>One file of a resource version, as its version list describes it.</summary>
/// <param name="Name">The asset path.</param>
/// <param name="Variant">Empty for a file that serves every variant.</param>
/// <param name="Hash">SHA-256 of the plain file, in lower-case hexadecimal.</param>
public sealed record ResourceEntry(
    string Name, string Group, string Variant, int Length, string Hash, int CompressedLength)
{
    /// <summary>The path of the plain file in the package.</summary>
    public string FileName => Variant.Length == 0 ? Name : $"{Name}.{Variant}";

    /// <summary>The path of the compressed file below the update prefix.</summary>
    public string RemoteName => $"{FileName}.gz";

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public bool Matches(ReadOnlySpan<byte> bytes) => bytes.Length == Length && HashOf(bytes) == Hash;
}
