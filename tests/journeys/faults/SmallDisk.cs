using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Arrow.Journeys;

/// <summary>
/// A folder on a small file system of its own, a tmpfs mount that can be filled to its last byte and emptied again.
/// Mounting takes the machine's administrator: where it is refused, this throws and says so, rather than let a test
/// pass that never saw a full disk.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class SmallDisk : IDisposable
{
    private const int LargestWrite = 1 << 20;

    private readonly string mountPoint;

    /// <param name="bytes">The size of the file system, which rounds it up to whole pages.</param>
    public SmallDisk(long bytes)
    {
        mountPoint = Directory.CreateTempSubdirectory("pellory-full-").FullName;
        if (Refusal("mount", "-t", "tmpfs", "-o", $"size={bytes},mode=0755", "tmpfs", mountPoint) is { } refusal)
        {
            Directory.Delete(mountPoint);
            throw new InvalidOperationException(
                $"A full disk is made as a small tmpfs mount, which this machine refuses: {refusal}. That takes the "
                + "administrator, on a system that lets tmpfs be mounted.");
        }

        Folder = Directory.CreateDirectory(Path.Combine(mountPoint, "Data")).FullName;
    }

    /// <summary>An empty folder on the disk.</summary>
    public string Folder { get; }

    // Beside the folder, so that the folder holds only what the game put there.
    private string Filler => Path.Combine(mountPoint, "filler");

    /// <summary>Fills the disk until not one more byte fits, and frees the room again when disposed of.</summary>
    public IDisposable Fill()
    {
        using (var filler = File.OpenHandle(Filler, FileMode.Create, FileAccess.Write))
        {
            // Halving the writes down to one byte leaves no gap; each goes at the end of what did fit.
            for (var length = LargestWrite; length > 0; length /= 2)
            {
                var bytes = new byte[length];
                while (TryWrite(filler, bytes))
                {
                }
            }
        }

        if (TakesAByte()) throw new InvalidOperationException($"The disk at {mountPoint} still takes a byte.");
        return new Room(Filler);
    }

    public void Dispose()
    {
        // A mount that is still in use is detached all the same, and goes once its last file is closed.
        if (Refusal("umount", mountPoint) != null && Refusal("umount", "-l", mountPoint) is { } refusal)
        {
            throw new InvalidOperationException($"The disk at {mountPoint} could not be unmounted: {refusal}");
        }

        Directory.Delete(mountPoint);
    }

    private static bool TryWrite(SafeFileHandle file, byte[] bytes)
    {
        try
        {
            RandomAccess.Write(file, bytes, RandomAccess.GetLength(file));
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private bool TakesAByte()
    {
        var probe = Path.Combine(Folder, "probe.tmp");
        try
        {
            File.WriteAllBytes(probe, [0]);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        finally
        {
            File.Delete(probe);
        }
    }

    // Null when the program did what was asked, else what it said.
    private static string? Refusal(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            var said = process.StandardError.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{program}: {said} (exit code {process.ExitCode})";
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            return $"{program}: {exception.Message}";
        }
    }

    private sealed class Room(string filler) : IDisposable
    {
        public void Dispose() => File.Delete(filler);
    }
}
