/*
 * Walks the nested boxes of an MP4 file, each of which starts with a big-endian length, its own
 * header included, and a four-letter kind. ReadIndex loads the "moov" box, Read goes through its
 * tracks to the first with a "vide" handler, and Describe takes duration, size and frame count
 * from that track's tables. The searches have no result for "not found": running out of bytes
 * throws, and Read turns that into InvalidDataException.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Pellory.Engine;

/// <summary>What the header of an MP4 file says about its picture track. The duration is in seconds.</summary>
internal sealed record VideoInfo(string Path, int Width, int Height, int FrameCount, double Duration)
{
    private const int BoxHeader = 8;
    /// <summary>
    /// 32 MiB, a bound on what a length field in the file can make ReadIndex allocate.
    /// </summary>
    private const int LargestIndex = 32 << 20;
    private const int FastestRate = 60;

    public double FrameRate => FrameCount / Duration;

    public int FrameBytes => Width * Height * sizeof(uint);

    /// <summary>Reads the header alone, and leaves others free to replace or delete the file.</summary>
    /// <exception cref="InvalidDataException">The file is not an MP4 video.</exception>
    public static VideoInfo Read(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        try
        {
            ReadOnlySpan<byte> rest = ReadIndex(file);
            while (true)
            {
                // Next moves rest past this track, so each round looks at the following one.
                var media = Child(Next(ref rest, "trak"u8), "mdia"u8);
                if (Child(media, "hdlr"u8)[8..].StartsWith("vide"u8)) return Describe(path, media);
            }
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or EndOfStreamException)
        {
            throw NotAVideo();
        }
    }

    private static VideoInfo Describe(string path, ReadOnlySpan<byte> media)
    {
        var timing = Child(media, "mdhd"u8);
        // Version 1 of this box has 64-bit times, which moves the timescale from byte 12 to 20 and
        // the duration from 16 to 24.
        var duration = timing[..1] is [1]
            ? ReadUInt64BigEndian(timing[24..]) / (double)ReadUInt32BigEndian(timing[20..])
            : ReadUInt32BigEndian(timing[16..]) / (double)ReadUInt32BigEndian(timing[12..]);

        var samples = Child(Child(media, "minf"u8), "stbl"u8);
        var format = Child(samples, "stsd"u8);
        var width = ReadUInt16BigEndian(format[40..]);
        var height = ReadUInt16BigEndian(format[42..]);
        var frames = ReadInt32BigEndian(Child(samples, "stsz"u8)[8..]);
        // A timescale of 0 makes the duration infinite or NaN, which IsNormal rejects along with
        // 0.
        if (width == 0 || height == 0 || frames <= 0 || !double.IsNormal(duration)) throw NotAVideo();

        // Caps the rate at 60 a second: 1,200 frames in 10 seconds count as 600, and FrameRate
        // then gives 60.
        var shownFrames = (int)Math.Min(frames, Math.Ceiling(duration * FastestRate));
        return new VideoInfo(path, width, height, shownFrames, duration);
    }

    // The index may lie before or after the picture data, which is skipped.
    private static byte[] ReadIndex(FileStream file)
    {
        Span<byte> header = stackalloc byte[BoxHeader];
        while (true)
        {
            file.ReadExactly(header);
            // Must be read before a 64-bit length overwrites the header.
            var isIndex = header.EndsWith("moov"u8);
            var length = ReadUInt32BigEndian(header) - (long)BoxHeader;
            // A length field of 1 means that the real length follows in 64 bits, after which two
            // headers' worth of bytes are taken off.
            if (length == 1 - BoxHeader)
            {
                file.ReadExactly(header);
                length = ReadInt64BigEndian(header) - 2 * BoxHeader;
            }

            // A length field of 0 comes out as -8 here and is refused too.
            if (length < 0 || length > file.Length - file.Position || (isIndex && length > LargestIndex))
                throw NotAVideo();

            if (isIndex)
            {
                var index = new byte[length];
                file.ReadExactly(index);
                return index;
            }

            file.Position += length;
        }
    }

    /// <summary>
    /// Advances only its own copy of the span, so several children can be looked up in one box in
    /// any order.
    /// </summary>
    private static ReadOnlySpan<byte> Child(ReadOnlySpan<byte> box, ReadOnlySpan<byte> kind) => Next(ref box, kind);

    private static ReadOnlySpan<byte> Next(scoped ref ReadOnlySpan<byte> boxes, ReadOnlySpan<byte> kind)
    {
        while (true)
        {
            // A length past the end throws here, and one under 8 throws at the kind below, so the
            // loop cannot stall on a box of length 0.
            var box = boxes[..ReadInt32BigEndian(boxes)];
            boxes = boxes[box.Length..];
            if (box[4..BoxHeader].SequenceEqual(kind)) return box[BoxHeader..];
        }
    }

    private static InvalidDataException NotAVideo() => new("The file is not an MP4 video.");
}
