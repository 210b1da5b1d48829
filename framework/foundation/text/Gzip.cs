using System.Buffers.Binary;
using System.IO.Compression;

namespace Zorv;

/// <summary>
/// One gzip member with a fixed header, so that equal texts give equal bytes. The standard stream is not enough: it
/// writes nothing for no input, and takes cut-off data for whole.
/// </summary>
internal static class Gzip
{
    private const int TrailerLength = 8;
    private const uint CrcPolynomial = 0xEDB88320;

    /// <summary>Identification, deflate, no flags, a fixed time stamp, no extra flags, unknown system.</summary>
    private static ReadOnlySpan<byte> Header => [0x1F, 0x8B, 0x08, 0x00, 0x19, 0x86, 0x02, 0x20, 0x00, 0xFF];

    private static ReadOnlySpan<byte> EmptyFinalBlock => [0x03, 0x00];

    public static byte[] Pack(byte[] plain) =>
        [.. Header, .. plain.Length == 0 ? EmptyFinalBlock : Deflate(plain), .. TrailerOf(plain)];

    /// <exception cref="InvalidDataException">The data is damaged or cut off.</exception>
    public static byte[] Unpack(byte[] packed)
    {
        var plain = ResourceCompression.Unpack(packed, limit: Array.MaxLength);
        var isWhole = packed.Length >= Header.Length + EmptyFinalBlock.Length + TrailerLength
            && packed.AsSpan().EndsWith(TrailerOf(plain));
        return isWhole ? plain : throw new InvalidDataException("The gzip data is cut off or damaged.");
    }

    private static byte[] Deflate(byte[] plain)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal))
        {
            deflate.Write(plain);
        }

        return packed.ToArray();
    }

    private static byte[] TrailerOf(byte[] plain)
    {
        var trailer = new byte[TrailerLength];
        BinaryPrimitives.WriteUInt32LittleEndian(trailer, Crc32(plain));
        BinaryPrimitives.WriteInt32LittleEndian(trailer.AsSpan(sizeof(uint)), plain.Length);
        return trailer;
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc >> 1) ^ ((crc & 1) * CrcPolynomial);
            }
        }

        return ~crc;
    }
}
