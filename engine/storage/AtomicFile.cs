using System.Text;

namespace Pellory.Engine;

/// <summary>Writes a file beside its place and swaps it in, so that a kill leaves the old file or the new.</summary>
public static class AtomicFile
{
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <param name="path">The file; missing folders above it are made.</param>
    /// <param name="bytes">Its new content.</param>
    /// <param name="durable">Whether to wait for the disk, for what must outlast a power cut too.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool durable = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(durable);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }
}
