using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Pellory.Desktop;

/// <summary>
/// Gives back the parts of the native program's file that only its start reads. The native compiler stores the
/// runtime's type data packed in the program's read-only data (2.2 MB for the game), and the runtime unpacks it into
/// memory of its own before the program's first line runs; the packed copy is never read again, yet the pages it was
/// read through stay resident for the process's whole life. They are unmapped from the process, and the system is
/// told that the file's pages there are not wanted, so that it drops them from its cache unless another process maps
/// them. Were they read again, they would come back from the file as they were.
/// </summary>
internal static partial class StartOnlyData
{
    private const int PageSize = 4096;

    /// <summary>In bytes: the system maps the cached pages of a file around one touched in blocks of this size.</summary>
    internal const int BlockSize = 64 * 1024;

    // In bytes: the longest of the program's headers and tables read, far above what any has.
    private const int LongestRead = 1024 * 1024;
    private const uint ElfMagic = 0x464C457F;
    private const byte SixtyFourBits = 2;
    private const byte LittleEndian = 1;
    private const uint LoadedSegment = 1;
    private const uint WritableSegment = 2;

    // The section that holds the address of the compiler's table of the program's parts, and in that table the
    // part with the packed type data.
    private const string ModulesSection = "__modules";
    private const uint TableSignature = 0x00525452;
    private const int PackedTypeData = 207;
    private const int HasEndAddress = 1;

    private const ulong EntryAddressKey = 9;
    private const int DoNotNeed = 4;
    private const int FileDoNotNeed = 4;

    /// <summary>Where a part that only the start reads lies in a native program's file, whole pages only.</summary>
    /// <param name="Part">The compiler's number for the part.</param>
    /// <param name="Address">Its address as linked; the running program's is this plus the distance it was loaded at.</param>
    /// <param name="Offset">Its place in the file.</param>
    /// <param name="Length">In bytes, a whole number of pages.</param>
    /// <param name="Entry">The program's entry address as linked, which tells that distance.</param>
    internal readonly record struct Range(int Part, long Address, long Offset, long Length, long Entry);

    /// <summary>The compiler's numbers of the parts given back.</summary>
    internal static readonly int[] ReadAtStart = [PackedTypeData];

    /// <summary>
    /// Once, as the program starts: gives back the pages of those parts. Does nothing but in
    /// a native program on Linux, and nothing where the file does not read as the compiler lays it out.
    /// </summary>
    public static void Release()
    {
        if (!OperatingSystem.IsLinux() || RuntimeFeature.IsDynamicCodeSupported) return;

        try
        {
            var path = Environment.ProcessPath;
            if (path == null) return;

            using var file = File.OpenHandle(path);
            foreach (var range in Find(file))
            {
                // A page touched outside the part maps its block's neighbours with it, so only whole blocks go back.
                var loadedAt = (long)GetAuxiliaryValue(EntryAddressKey) - range.Entry;
                var start = loadedAt + range.Address;
                var first = (start + BlockSize - 1) / BlockSize * BlockSize;
                var last = (start + range.Length) / BlockSize * BlockSize;
                if (last <= first || Unmap((nint)first, (nuint)(last - first), DoNotNeed) != 0) continue;

                var offset = range.Offset + first - start;
                FileAdvise(file.DangerousGetHandle().ToInt32(), offset, last - first, FileDoNotNeed);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or EntryPointNotFoundException)
        {
            // The pages stay, as they would have anyway.
        }
    }

    /// <summary>The parts that only the start reads in a native program's file: none where the file reads otherwise.</summary>
    internal static List<Range> Find(SafeFileHandle file)
    {
        var found = new List<Range>();
        try
        {
            var header = Read(file, 0, 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != ElfMagic) return found;
            if (header[4] != SixtyFourBits || header[5] != LittleEndian) return found;

            var segments = ReadSegments(file, header);
            if (FindSection(file, header, ModulesSection) is not { } modules) return found;
            if (ToOffset(segments, modules, 8) is not { } modulesAt) return found;

            var tableAddress = ReadLong(Read(file, modulesAt, 8), 0);
            if (ToOffset(segments, tableAddress, 16) is not { } tableAt) return found;

            var table = Read(file, tableAt, 16);
            if (BinaryPrimitives.ReadUInt32LittleEndian(table) != TableSignature) return found;

            var count = BinaryPrimitives.ReadUInt16LittleEndian(table.AsSpan(12));
            var size = table[14];
            if (size < 24 || ToOffset(segments, tableAddress + 16, count * size) is not { } rowsAt) return found;

            var rows = Read(file, rowsAt, count * size);
            for (var row = 0; row < rows.Length; row += size)
            {
                var part = BinaryPrimitives.ReadInt32LittleEndian(rows.AsSpan(row));
                var flags = BinaryPrimitives.ReadInt32LittleEndian(rows.AsSpan(row + 4));
                if (!ReadAtStart.Contains(part) || (flags & HasEndAddress) == 0) continue;

                var start = ReadLong(rows, row + 8);
                var range = WholePages(segments, part, start, ReadLong(rows, row + 16), ReadLong(header, 24));
                if (range != null) found.Add(range.Value);
            }

            return found;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A count or a place beyond the file.
            return [];
        }
    }

    // Only pages wholly inside the data, and only in a segment that is read and never written, whose pages are the
    // file's own.
    private static Range? WholePages(List<Segment> segments, int part, long start, long end, long entry)
    {
        var first = (start + PageSize - 1) / PageSize * PageSize;
        var last = end / PageSize * PageSize;
        if (last <= first) return null;

        foreach (var segment in segments)
        {
            if (segment.Writable || first < segment.Address || last > segment.Address + segment.Length) continue;
            if ((segment.Address - segment.Offset) % PageSize != 0) return null;

            return new Range(part, first, first - segment.Address + segment.Offset, last - first, entry);
        }

        return null;
    }

    private static List<Segment> ReadSegments(SafeFileHandle file, byte[] header)
    {
        var size = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(54));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(56));
        var table = Read(file, ReadLong(header, 32), size * count);
        var segments = new List<Segment>();
        for (var at = 0; at + 40 <= table.Length; at += size)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(table.AsSpan(at)) != LoadedSegment) continue;

            var flags = BinaryPrimitives.ReadUInt32LittleEndian(table.AsSpan(at + 4));
            segments.Add(new Segment(ReadLong(table, at + 16), ReadLong(table, at + 8), ReadLong(table, at + 32),
                (flags & WritableSegment) != 0));
        }

        return segments;
    }

    // Answers the section's address as linked.
    private static long? FindSection(SafeFileHandle file, byte[] header, string name)
    {
        var size = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(58));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(60));
        var namesIndex = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(62));
        if (size < 64 || namesIndex >= count) return null;

        var table = Read(file, ReadLong(header, 40), size * count);
        var namesAt = namesIndex * size;
        var names = Read(file, ReadLong(table, namesAt + 24), (int)ReadLong(table, namesAt + 32));
        var wanted = Encoding.ASCII.GetBytes(name + "\0");
        for (var at = 0; at < table.Length; at += size)
        {
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(table.AsSpan(at));
            if (nameAt + wanted.Length > names.Length || !names.AsSpan(nameAt, wanted.Length).SequenceEqual(wanted)) continue;

            return ReadLong(table, at + 16);
        }

        return null;
    }

    // The file's place of so many bytes at an address as linked, where a loaded segment has them in the file.
    private static long? ToOffset(List<Segment> segments, long address, long length)
    {
        foreach (var segment in segments)
        {
            if (address < segment.Address || address + length > segment.Address + segment.Length) continue;

            return address - segment.Address + segment.Offset;
        }

        return null;
    }

    // Exactly so many bytes from that place, or a fault where the file ends first.
    private static byte[] Read(SafeFileHandle file, long offset, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, LongestRead);
        var bytes = new byte[length];
        for (var done = 0; done < length;)
        {
            var read = RandomAccess.Read(file, bytes.AsSpan(done), offset + done);
            if (read == 0) throw new ArgumentOutOfRangeException(nameof(offset), "The file ends first.");

            done += read;
        }

        return bytes;
    }

    private static long ReadLong(byte[] bytes, int at) => BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(at));

    // A loaded segment's address as linked, its place in the file and the bytes it has from the file.
    private readonly record struct Segment(long Address, long Offset, long Length, bool Writable);

    [LibraryImport("libc", EntryPoint = "getauxval")]
    private static partial nuint GetAuxiliaryValue(ulong key);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Unmap(nint address, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "posix_fadvise")]
    private static partial int FileAdvise(int file, long offset, long length, int advice);
}
