using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Pellory.Engine;

/// <summary>
/// Decodes a PNG of even width and height straight to half its size, two rows at a time as they are inflated, so
/// that the whole picture is never held: a full-screen background of 1080x1920 takes 2 MB for its pixels rather than
/// 10.5 for the whole decode and the chain of smaller copies that a shrink samples from.
/// </summary>
/// <remarks>
/// Each pixel is the mean of the four it covers, premultiplied and rounded down, as the shrink's smaller copy at half
/// size is: the same bytes. Only 8-bit truecolour without interlacing is read; anything else is left to the codec.
/// </remarks>
internal static class HalvedPng
{
    private const int BytesPerPixel = 4;

    private const byte TrueColour = 2;
    private const byte TrueColourWithAlpha = 6;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture's size in the file, when this decoder can read it and halve it exactly.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> file, out int width, out int height) =>
        TryReadHeader(file, out width, out height, out _) && width % 2 == 0 && height % 2 == 0;

    /// <summary>
    /// Writes the picture at half its size into <paramref name="target"/>, premultiplied, top row first, as blue,
    /// green, red and alpha, or as red, green, blue and alpha. False when the file cannot be read whole.
    /// </summary>
    public static unsafe bool TryDecode(ReadOnlySpan<byte> file, Span<byte> target, bool blueFirst)
    {
        if (!TryReadSize(file, out int width, out int height)) return false;
        if (target.Length != width / 2 * (height / 2) * BytesPerPixel) return false;

        TryReadHeader(file, out _, out _, out bool hasAlpha);
        if (!HoldsOnlyTrueColour(file)) return false;

        int sourceBytes = hasAlpha ? 4 : 3;
        int stride = width * sourceBytes;
        var rows = ArrayPool<byte>.Shared.Rent(3 * (stride + 1));
        try
        {
            fixed (byte* start = file)
            {
                using var inflater = new ZLibStream(new ImageData(start, file.Length), CompressionMode.Decompress);
                int rowBytes = stride + 1;
                var (above, upper, lower) = (0, rowBytes, 2 * rowBytes);
                rows.AsSpan(above, rowBytes).Clear();
                int outputStride = width / 2 * BytesPerPixel;
                for (int y = 0; y < height / 2; y++)
                {
                    var upperRow = rows.AsSpan(upper, rowBytes);
                    var lowerRow = rows.AsSpan(lower, rowBytes);
                    if (!ReadRow(inflater, upperRow, rows.AsSpan(above + 1, stride), sourceBytes)) return false;
                    if (!ReadRow(inflater, lowerRow, upperRow[1..], sourceBytes)) return false;

                    var output = target.Slice(y * outputStride, outputStride);
                    Halve(upperRow[1..], lowerRow[1..], output, sourceBytes, blueFirst);
                    (above, lower) = (lower, above);
                }

                // Reading past the last row has the inflater check the data's sum.
                return inflater.Read(rows, 0, 1) == 0;
            }
        }
        catch (InvalidDataException)
        {
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rows);
        }
    }

    private static bool TryReadHeader(ReadOnlySpan<byte> file, out int width, out int height, out bool hasAlpha)
    {
        (width, height, hasAlpha) = (0, 0, false);
        if (file.Length < 33 || !file.StartsWith(Signature)) return false;

        var header = file[8..];
        if (BinaryPrimitives.ReadInt32BigEndian(header) != 13 || !header[4..8].SequenceEqual("IHDR"u8)) return false;

        width = BinaryPrimitives.ReadInt32BigEndian(header[8..]);
        height = BinaryPrimitives.ReadInt32BigEndian(header[12..]);
        byte depth = header[16];
        byte colour = header[17];
        byte interlace = header[20];
        hasAlpha = colour == TrueColourWithAlpha;
        return width > 0 && height > 0 && depth == 8 && colour is TrueColour or TrueColourWithAlpha && interlace == 0;
    }

    /// <summary>Whether the chunks run whole to the end and hold nothing that changes the pixels read here.</summary>
    private static bool HoldsOnlyTrueColour(ReadOnlySpan<byte> file)
    {
        for (int at = 8; ;)
        {
            if (!TryReadChunk(file, ref at, out var type, out _)) return false;
            if (type.SequenceEqual("IEND"u8)) return true;

            // A transparent colour or a palette changes the pixels; so does any other critical chunk.
            bool isRead = type.SequenceEqual("IHDR"u8) || type.SequenceEqual("IDAT"u8);
            bool isCritical = (type[0] & 0x20) == 0;
            if (type.SequenceEqual("tRNS"u8) || isCritical && !isRead) return false;
        }
    }

    private static bool TryReadChunk(
        ReadOnlySpan<byte> file, ref int at, out ReadOnlySpan<byte> type, out ReadOnlySpan<byte> data)
    {
        type = default;
        data = default;
        if (at > file.Length - 12) return false;

        int length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
        if (length < 0 || length > file.Length - at - 12) return false;

        type = file.Slice(at + 4, 4);
        data = file.Slice(at + 8, length);
        at += 12 + length;
        return true;
    }

    /// <summary>Inflates one row with its filter byte and undoes the filter against the row above.</summary>
    private static bool ReadRow(Stream inflater, Span<byte> row, ReadOnlySpan<byte> above, int bytesPerPixel)
    {
        try
        {
            inflater.ReadExactly(row);
        }
        catch (EndOfStreamException)
        {
            return false;
        }

        var pixels = row[1..];
        switch (row[0])
        {
            case 0:
                break;
            case 1:
                for (int i = bytesPerPixel; i < pixels.Length; i++)
                {
                    pixels[i] += pixels[i - bytesPerPixel];
                }

                break;
            case 2:
                for (int i = 0; i < pixels.Length; i++)
                {
                    pixels[i] += above[i];
                }

                break;
            case 3:
                for (int i = 0; i < bytesPerPixel; i++)
                {
                    pixels[i] += (byte)(above[i] >> 1);
                }

                for (int i = bytesPerPixel; i < pixels.Length; i++)
                {
                    pixels[i] += (byte)((pixels[i - bytesPerPixel] + above[i]) >> 1);
                }

                break;
            case 4 when bytesPerPixel == 4:
                UndoPaethByPixel(pixels, above);
                break;
            case 4:
                UndoPaeth(pixels, above, bytesPerPixel);
                break;
            default:
                return false;
        }

        return true;
    }

    private static void UndoPaeth(Span<byte> pixels, ReadOnlySpan<byte> above, int bytesPerPixel)
    {
        for (int i = 0; i < bytesPerPixel; i++)
        {
            pixels[i] += above[i];
        }

        ref byte row = ref MemoryMarshal.GetReference(pixels);
        ref byte up = ref MemoryMarshal.GetReference(above);
        for (int i = bytesPerPixel; i < pixels.Length; i++)
        {
            int left = Unsafe.Add(ref row, i - bytesPerPixel);
            int over = Unsafe.Add(ref up, i);
            int corner = Unsafe.Add(ref up, i - bytesPerPixel);
            int toLeft = Math.Abs(over - corner);
            int toOver = Math.Abs(left - corner);
            int toCorner = Math.Abs(left + over - 2 * corner);
            int predicted = toLeft <= toOver && toLeft <= toCorner ? left : toOver <= toCorner ? over : corner;
            Unsafe.Add(ref row, i) += (byte)predicted;
        }
    }

    /// <summary>The Paeth filter undone for pixels of four bytes, a pixel's four channels at once.</summary>
    private static void UndoPaethByPixel(Span<byte> pixels, ReadOnlySpan<byte> above)
    {
        ref byte row = ref MemoryMarshal.GetReference(pixels);
        ref byte up = ref MemoryMarshal.GetReference(above);
        var (left, corner) = (Vector128<short>.Zero, Vector128<short>.Zero);
        for (int i = 0; i + 4 <= pixels.Length; i += 4)
        {
            var over = Widened(Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref up, i)));
            var raw = Widened(Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref row, i)));
            var (fromOver, fromLeft) = (over - corner, left - corner);
            var toLeft = Vector128.Abs(fromOver);
            var toOver = Vector128.Abs(fromLeft);
            var toCorner = Vector128.Abs(fromOver + fromLeft);
            var takesLeft = Vector128.LessThanOrEqual(toLeft, toOver) & Vector128.LessThanOrEqual(toLeft, toCorner);
            var takesOver = Vector128.LessThanOrEqual(toOver, toCorner);
            var overOrCorner = Vector128.ConditionalSelect(takesOver, over, corner);
            var predicted = Vector128.ConditionalSelect(takesLeft, left, overOrCorner);
            var pixel = (raw + predicted) & Vector128.Create((short)0xFF);
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref row, i), Vector128.Narrow(pixel, pixel).AsUInt32().ToScalar());
            (left, corner) = (pixel, over);
        }
    }

    private static Vector128<short> Widened(uint pixel) =>
        Vector128.WidenLower(Vector128.CreateScalar(pixel).AsByte()).AsInt16();

    /// <summary>Averages each square of four pixels of two rows into one premultiplied pixel.</summary>
    private static void Halve(
        ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> target, int bytesPerPixel, bool blueFirst)
    {
        int red = blueFirst ? 2 : 0;
        int blue = 2 - red;
        ref byte top = ref MemoryMarshal.GetReference(upper);
        ref byte bottom = ref MemoryMarshal.GetReference(lower);
        for (int x = 0, at = 0; x < target.Length; x += BytesPerPixel, at += 2 * bytesPerPixel)
        {
            int next = at + bytesPerPixel;
            int a0 = 255, a1 = 255, a2 = 255, a3 = 255;
            if (bytesPerPixel == 4)
            {
                (a0, a1) = (Unsafe.Add(ref top, at + 3), Unsafe.Add(ref top, next + 3));
                (a2, a3) = (Unsafe.Add(ref bottom, at + 3), Unsafe.Add(ref bottom, next + 3));
            }

            var pixel = target.Slice(x, BytesPerPixel);
            if ((a0 & a1 & a2 & a3) == 255)
            {
                pixel[red] = Mean(Unsafe.Add(ref top, at), Unsafe.Add(ref top, next),
                    Unsafe.Add(ref bottom, at), Unsafe.Add(ref bottom, next));
                pixel[1] = Mean(Unsafe.Add(ref top, at + 1), Unsafe.Add(ref top, next + 1),
                    Unsafe.Add(ref bottom, at + 1), Unsafe.Add(ref bottom, next + 1));
                pixel[blue] = Mean(Unsafe.Add(ref top, at + 2), Unsafe.Add(ref top, next + 2),
                    Unsafe.Add(ref bottom, at + 2), Unsafe.Add(ref bottom, next + 2));
                pixel[3] = 255;
                continue;
            }

            for (int c = 0; c < 3; c++)
            {
                int sum = Premultiplied(Unsafe.Add(ref top, at + c), a0)
                    + Premultiplied(Unsafe.Add(ref top, next + c), a1)
                    + Premultiplied(Unsafe.Add(ref bottom, at + c), a2)
                    + Premultiplied(Unsafe.Add(ref bottom, next + c), a3);
                pixel[c == 0 ? red : c == 2 ? blue : 1] = (byte)(sum >> 2);
            }

            pixel[3] = (byte)((a0 + a1 + a2 + a3) >> 2);
        }
    }

    private static byte Mean(int a, int b, int c, int d) => (byte)((a + b + c + d) >> 2);

    private static int Premultiplied(int channel, int alpha) => alpha == 255 ? channel : (channel * alpha + 127) / 255;

    /// <summary>The image data chunks of a file whose chunks have been checked, read one after the other.</summary>
    private sealed unsafe class ImageData(byte* file, int length) : Stream
    {
        private int next = 8;
        private int left;
        private int at;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            var whole = new ReadOnlySpan<byte>(file, length);
            while (left == 0)
            {
                if (!TryReadChunk(whole, ref next, out var type, out var data)) return 0;
                if (type.SequenceEqual("IEND"u8)) return 0;
                if (!type.SequenceEqual("IDAT"u8)) continue;

                at = next - 4 - data.Length;
                left = data.Length;
            }

            int count = Math.Min(left, buffer.Length);
            whole.Slice(at, count).CopyTo(buffer);
            (at, left) = (at + count, left - count);
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
