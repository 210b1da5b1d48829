using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Pellory.Runtime;

/// <summary>The four numbers by which the version information vouches for a version list.</summary>
public readonly record struct VersionListSeal(int Length, int HashCode, int CompressedLength, int CompressedHashCode)
{
    public static VersionListSeal Of(ReadOnlySpan<byte> plain, ReadOnlySpan<byte> compressed) =>
        new(plain.Length, HashCodeOf(plain), compressed.Length, HashCodeOf(compressed));

    private static int HashCodeOf(ReadOnlySpan<byte> bytes) =>
        BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData(bytes));
}
