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
        using var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[16 * 1024];
        for (int count; (count = gzip.Read(chunk)) > 0;)
        {
            if (plain.Length + count > limit) throw new InvalidDataException("The file is longer than announced.");

            plain.Write(chunk[..count]);
        }

        return plain.ToArray();
    }
}
