using System.Buffers.Binary;

namespace Pellory.Dev;

/// <summary>What a macOS program or library says of itself in its load commands.</summary>
internal static class MachOFile
{
    private const uint Magic64 = 0xfeedfacf;
    private const uint FatMagic = 0xcafebabe;
    private const uint VersionMinMacOS = 0x24;
    private const uint BuildVersion = 0x32;
    private const uint PlatformMacOS = 1;

    /// <summary>Whether the file is a 64-bit Mach-O file, or a universal one holding such files.</summary>
    public static bool Is(string file)
    {
        Span<byte> magic = stackalloc byte[4];
        using var stream = File.OpenRead(file);
        return stream.Read(magic) == 4
            && (BinaryPrimitives.ReadUInt32LittleEndian(magic) == Magic64
                || BinaryPrimitives.ReadUInt32BigEndian(magic) == FatMagic);
    }

    /// <summary>The oldest macOS that the file runs on, from its first architecture; null if it does not say.</summary>
    public static Version? MinimumSystem(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var image = bytes.AsSpan();
        if (BinaryPrimitives.ReadUInt32BigEndian(image) == FatMagic)
        {
            // The first architecture's record follows the count: cpu type, subtype, offset, size, alignment.
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(image[16..]);
            image = image[offset..];
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(image) != Magic64)
        {
            throw new InvalidDataException($"{file} is no 64-bit Mach-O file.");
        }

        var commands = BinaryPrimitives.ReadUInt32LittleEndian(image[16..]);
        var at = 32;
        Version? minimum = null;
        for (var i = 0; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(image[at..]);
            var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(image[(at + 4)..]);
            if (command == BuildVersion && BinaryPrimitives.ReadUInt32LittleEndian(image[(at + 8)..]) == PlatformMacOS)
            {
                minimum = Decode(BinaryPrimitives.ReadUInt32LittleEndian(image[(at + 12)..]));
            }
            else if (command == VersionMinMacOS)
            {
                minimum = Decode(BinaryPrimitives.ReadUInt32LittleEndian(image[(at + 8)..]));
            }

            at += size;
        }

        return minimum;
    }

    // Versions are packed as xxxx.yy.zz in the bytes of one number.
    private static Version Decode(uint packed) => new((int)(packed >> 16), (int)((packed >> 8) & 0xff));
}
