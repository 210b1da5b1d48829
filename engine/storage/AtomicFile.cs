using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Pellory.Engine;

/// <summary>Writes a file beside its place and swaps it in, so that a kill leaves the old file or the new.</summary>
public static partial class AtomicFile
{
    private const string DraftEnding = ".tmp";

    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    /// <summary>
    /// Heard just before a draft is swapped in, with the file and the draft: the moment at which a kill leaves the old
    /// file and a draft beside it. Fault hunts watch saves through it; it may be raised on any thread that works for
    /// the run.
    /// </summary>
    public static event Action<string, string>? Swapping
    {
        add => PerRun<Hooks>.Value.Swapping += value;
        remove => PerRun<Hooks>.Value.Swapping -= value;
    }

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <param name="path">The file; missing folders above it are made.</param>
    /// <param name="bytes">Its new content.</param>
    /// <param name="durable">Whether to wait for the disk, for what must outlast a power cut too.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool durable = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{DraftEnding}";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(durable);
            }

            PerRun<Hooks>.Value.Swapping?.Invoke(path, draft);
            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }

        // The rename itself lives in the folder, and is only as durable as the folder's own entry on the disk.
        if (durable) FlushFolder(folder);
    }

    /// <summary>
    /// Deletes the drafts of a file that a killed process left beside it: those of another process, or of this one's
    /// process number from before it started. A draft that can't be deleted is left.
    /// </summary>
    public static void RemoveDrafts(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return;

        var prefix = Path.GetFileName(path) + ".";
        foreach (var draft in Directory.EnumerateFiles(folder, prefix + "*" + DraftEnding))
        {
            try
            {
                if (IsLeftOver(Path.GetFileName(draft)[prefix.Length..^DraftEnding.Length], draft)) File.Delete(draft);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Can not remove the draft '{draft}': {exception.Message}");
            }
        }
    }

    private static bool IsLeftOver(string writer, string draft)
    {
        var dash = writer.IndexOf('-', StringComparison.Ordinal);
        var process = dash < 0 ? writer : writer[..dash];
        if (!int.TryParse(process, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return false;

        return id != Environment.ProcessId || File.GetLastWriteTimeUtc(draft) < ProcessStart;
    }

    private static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;

        var handle = Open(folder, ReadOnly);
        if (handle < 0) return;

        _ = FileSync(handle);
        _ = Close(handle);
    }

    private const int ReadOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);

    private sealed class Hooks
    {
        public Action<string, string>? Swapping;
    }
}
