using System.Buffers.Binary;
using System.IO.Compression;

namespace Pellory.Runtime;

/// <summary>The gzip wrapping in which resources and version lists travel.</summary>
public static class ResourceCompression
{
    public static byte[] Pack(ReadOnlySpan<byte> plain)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
        {
            gzip.Write(plain);
        }

        return packed.ToArray();
    }

    /// <summary>Unpacks at most <paramref name="limit"/> bytes. Cut-off input gives short output: check it.</summary>
    /// <exception cref="InvalidDataException">The input is not gzip, or holds more than the limit.</exception>
    public static byte[] Unpack(byte[] packed, int limit)
    {
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var plain = new MemoryStream(ExpectedLength(packed, limit));
        Span<byte> chunk = stackalloc byte[16 * 1024];
        for (int count; (count = gzip.Read(chunk)) > 0;)
        {
            if (plain.Length + count > limit) throw new InvalidDataException("The file is longer than announced.");

            plain.Write(chunk[..count]);
        }

        // The length announced was right, as it is in every whole file: the buffer is the answer, with no copy made.
        return plain.Length == plain.Capacity ? plain.GetBuffer() : plain.ToArray();
    }

    // Gzip ends with the plain length, modulo 2^32; a damaged one is kept within the limit and what deflate can expand
    // the input to, and only sets how large the buffer begins.
    private static int ExpectedLength(byte[] packed, int limit)
    {
        const int DeflateExpansion = 1032;
        if (packed.Length < 18) return 0;

        long announced = BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(^4));
        return (int)Math.Min(announced, Math.Min(limit, (long)packed.Length * DeflateExpansion));
    }
}
