using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Pellory.Desktop;

/// <summary>
/// Gives back the resident pages of the program's image and of its libraries once the start is over. The start reads
/// much of them once (the runtime's start, fonts found, the window, sound and the system bus set up, code run only
/// then), and those pages stay mapped for the process's whole life though play never reads them again. The process
/// tells the system that it does not need its pages of them; the files stay in the system's cache, so a page that play
/// reads comes back from there as it is touched, with its neighbours of the same block, without a read of the disk.
/// Only the read-only parts of the loaded libraries are touched, and only where every resident page is the file's own:
/// a page written since it was mapped, such as one whose addresses the loader filled in, would be lost.
/// </summary>
internal static unsafe partial class StartOnlyPages
{
    /// <summary>
    /// The longest the first giving back waits to hear that the start is over: a start that waits that long, on a far
    /// server or on the player, has read what it reads by then.
    /// </summary>
    private static readonly TimeSpan StartAtLongest = TimeSpan.FromSeconds(20);

    /// <summary>The second, of all of them again, once a first level has been set up and played a while.</summary>
    private static readonly TimeSpan AfterFirstLevel = TimeSpan.FromSeconds(9);

    /// <summary>How often the libraries are counted again, for what a library loaded later read as it began.</summary>
    private static readonly TimeSpan BetweenCounts = TimeSpan.FromSeconds(5);

    /// <summary>After a library is loaded, its first use (a first secure connection, say) is let finish.</summary>
    private static readonly TimeSpan AfterLoad = TimeSpan.FromSeconds(5);

    private const int DoNotNeed = 4;
    private const int BufferSize = 64 * 1024;

    // How a library already loaded is asked for: without loading anything, and marked never to be unloaded.
    private const int Lazily = 0x1;
    private const int OnlyIfLoaded = 0x4;
    private const int NeverUnload = 0x1000;

    private static readonly Lock Gate = new();
    private static readonly ManualResetEventSlim StartOver = new();

    private static readonly string? ProgramFile = new FileInfo("/proc/self/exe").LinkTarget;

    /// <summary>What one giving back did.</summary>
    /// <param name="Bytes">The resident bytes given back.</param>
    /// <param name="Mappings">The mappings they were in.</param>
    /// <param name="Loads">The loaded objects counted then.</param>
    /// <param name="Took">How long the reading and the giving took.</param>
    internal readonly record struct Given(long Bytes, int Mappings, long Loads, TimeSpan Took);

    /// <summary>
    /// Starts a thread that gives the pages back as soon as the host says that the start is over
    /// (<see cref="StartIsOver"/>), once more after the first level's setup, and again after each library loaded later
    /// has had its first use; none of it runs on the main thread. Does nothing but on Linux.
    /// </summary>
    /// <param name="report">Told of each giving back, if given.</param>
    public static void GiveBackLater(Action<Given>? report = null)
    {
        if (!OperatingSystem.IsLinux()) return;

        var thread = new Thread(() => Watch(report), 256 * 1024)
        {
            IsBackground = true,
            Name = "Start-only pages",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
    }

    /// <summary>
    /// Called as the start's loading screen goes away: what the start alone read is given back then, before the
    /// player, or a bench that plays faster than one, can open another screen.
    /// </summary>
    public static void StartIsOver() => StartOver.Set();

    private static void Watch(Action<Given>? report)
    {
        try
        {
            StartOver.Wait(StartAtLongest);
            var first = GiveBack();
            report?.Invoke(first);
            Thread.Sleep(AfterFirstLevel);
            var given = new HashSet<string>(StringComparer.Ordinal);
            var second = GiveBack(given);
            var loads = second.Loads;
            report?.Invoke(second);
            while (true)
            {
                Thread.Sleep(BetweenCounts);
                if (CountLoads() == loads) continue;

                Thread.Sleep(AfterLoad);
                var done = GiveBack(given);
                loads = done.Loads;
                report?.Invoke(done);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException
            or DllNotFoundException or EntryPointNotFoundException)
        {
            // The pages stay, as they would have anyway.
        }
    }

    /// <summary>
    /// Gives back the pages of the loaded objects not yet in <paramref name="given"/> (all of them if it is null), and
    /// adds them to it. Each object is first held loaded for good, so that none of its mappings can be unmapped, and
    /// their addresses given to other memory, before the advice reaches them.
    /// </summary>
    internal static Given GiveBack(HashSet<string>? given = null)
    {
        lock (Gate)
        {
            var started = Stopwatch.GetTimestamp();
            var loaded = LoadedObjects();
            var held = loaded.Where(path => given?.Contains(path) != true && HoldLoaded(path)).ToHashSet();
            var found = ReadMappings().Where(mapping => held.Contains(mapping.Path)).ToList();
            long bytes = 0;
            foreach (var (start, end, resident, _) in found)
            {
                if (Advise((nint)start, (nuint)(end - start), DoNotNeed) == 0) bytes += resident;
            }

            given?.UnionWith(held);
            return new Given(bytes, found.Count, loaded.Count, Stopwatch.GetElapsedTime(started));
        }
    }

    /// <summary>The loaded objects so far: every file of which the process runs code.</summary>
    internal static long CountLoads() => LoadedObjects().Count;

    // Every loaded object has its code mapped from its file; the maps name the file as the system resolves it.
    private static HashSet<string> LoadedObjects(string maps = "/proc/self/maps")
    {
        var objects = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(maps))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is [_, "r-xp", _, _, _, var path] && path.StartsWith('/') && !path.EndsWith(" (deleted)"))
                objects.Add(path.Trim());
        }

        return objects;
    }

    // The program itself is never unloaded. A library is asked for by its file, only if it is loaded already, and
    // marked never to be unloaded; the reference taken is given back at once.
    private static bool HoldLoaded(string path)
    {
        if (path == ProgramFile) return true;

        var handle = OpenLoaded(path, Lazily | OnlyIfLoaded | NeverUnload);
        if (handle == 0) return false;

        _ = CloseLoaded(handle);
        return true;
    }

    /// <summary>
    /// The mappings that are private, not writable, of a file that has not been deleted, and hold resident pages of
    /// which none is anonymous: read from the process's own smaps, with their resident bytes and files. A page written
    /// through a private mapping is a copy of the process's own, counted as anonymous; a page of the file that is
    /// dirty in the system's cache, as a file just written is, is the file's and stays there.
    /// </summary>
    internal static List<(long Start, long End, long Resident, string Path)> ReadMappings(
        string maps = "/proc/self/smaps")
    {
        var found = new List<(long, long, long, string)>();
        using var file = new FileStream(maps, FileMode.Open, FileAccess.Read, FileShare.Read, 0);
        var buffer = new byte[BufferSize];
        var mapping = new Mapping();
        int kept = 0, read;
        while ((read = file.Read(buffer, kept, buffer.Length - kept)) > 0)
        {
            var filled = kept + read;
            var at = 0;
            for (var end = Array.IndexOf(buffer, (byte)'\n', at, filled - at); end >= 0;
                 end = Array.IndexOf(buffer, (byte)'\n', at, filled - at))
            {
                ReadLine(buffer.AsSpan(at, end - at), ref mapping, found);
                at = end + 1;
            }

            // A line longer than the buffer is of no mapping that counts: it is dropped.
            kept = filled - at;
            if (kept == buffer.Length) kept = 0;
            else buffer.AsSpan(at, kept).CopyTo(buffer);
        }

        mapping.Close(found);
        return found;
    }

    private static void ReadLine(ReadOnlySpan<byte> line, ref Mapping mapping, List<(long, long, long, string)> found)
    {
        if (line.IsEmpty) return;

        if (char.IsAsciiHexDigitLower((char)line[0]) || char.IsAsciiDigit((char)line[0]))
        {
            mapping.Close(found);
            mapping = Mapping.Read(line);
            return;
        }

        if (line.StartsWith("Rss:"u8)) mapping.Resident = Kilobytes(line);
        else if (line.StartsWith("Anonymous:"u8)) mapping.Anonymous = Kilobytes(line);
    }

    // The figure of a line such as "Rss:   1234 kB", in bytes.
    private static long Kilobytes(ReadOnlySpan<byte> line)
    {
        long value = 0;
        foreach (var b in line[(line.IndexOf((byte)':') + 1)..])
        {
            if (b == ' ') continue;
            if (b < '0' || b > '9') break;

            value = value * 10 + b - '0';
        }

        return value * 1024;
    }

    private struct Mapping
    {
        public long Start;
        public long End;
        public string? Path;
        public bool IsCandidate;
        public long Resident;
        public long Anonymous;

        // A line such as "7f0c2a400000-7f0c2a5c0000 r-xp 00000000 08:01 1234567    /usr/lib/libx.so.1".
        public static Mapping Read(ReadOnlySpan<byte> line)
        {
            var mapping = new Mapping();
            var rest = line;
            var bounds = NextField(ref rest);
            var access = NextField(ref rest);
            NextField(ref rest);
            NextField(ref rest);
            var node = NextField(ref rest);
            var path = rest.Trim((byte)' ');
            var dash = bounds.IndexOf((byte)'-');
            if (dash < 0 || node.IsEmpty) return mapping;

            mapping.Start = Hex(bounds[..dash]);
            mapping.End = Hex(bounds[(dash + 1)..]);
            mapping.IsCandidate = access is [(byte)'r', (byte)'-', _, (byte)'p']
                && !node.SequenceEqual("0"u8)
                && path is [(byte)'/', ..]
                && !path.StartsWith("/dev/"u8)
                && !path.StartsWith("/memfd:"u8)
                && !path.EndsWith(" (deleted)"u8);
            if (mapping.IsCandidate) mapping.Path = Encoding.UTF8.GetString(path);
            return mapping;
        }

        public readonly void Close(List<(long, long, long, string)> found)
        {
            if (IsCandidate && Resident != 0 && Anonymous == 0) found.Add((Start, End, Resident, Path!));
        }

        // The next field of a line, its spaces before and after passed over.
        private static ReadOnlySpan<byte> NextField(ref ReadOnlySpan<byte> rest)
        {
            rest = rest.TrimStart((byte)' ');
            var end = rest.IndexOf((byte)' ');
            if (end < 0) end = rest.Length;

            var field = rest[..end];
            rest = rest[end..];
            return field;
        }

        private static long Hex(ReadOnlySpan<byte> digits)
        {
            long value = 0;
            foreach (var b in digits) value = value * 16 + (b <= '9' ? b - '0' : b - 'a' + 10);

            return value;
        }
    }

    [LibraryImport("libc", EntryPoint = "dlopen", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenLoaded(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dlclose")]
    private static partial int CloseLoaded(nint handle);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nuint length, int advice);
}
