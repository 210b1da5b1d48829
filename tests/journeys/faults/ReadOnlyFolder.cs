/*
 * Every folder under the given one loses its write bits while the old modes are kept for Dispose.
 * A probe write then decides whether that was enough; if not, the immutable flag is tried and the
 * probe repeated. A caller that gets an instance can therefore rely on writes to the top folder
 * failing.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Arrow.Journeys;

/// <summary>
/// Makes a folder and those in it refuse new files until disposed of: by their modes, and where that binds no one, as
/// for the machine's administrator, by the file system's immutable flag.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode ReadAndList = UnixFileMode.UserRead | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string folder;
    private readonly Dictionary<string, UnixFileMode> modes = [];
    private readonly bool isImmutable;

    public ReadOnlyFolder(string folder)
    {
        this.folder = folder;
        // The listing is a finished array before the first mode changes, so the changes cannot
        // disturb the walk.
        foreach (var each in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories).Prepend(folder))
        {
            modes[each] = File.GetUnixFileMode(each);
            File.SetUnixFileMode(each, ReadAndList);
        }

        // The flag is tried only when a write still succeeds, and is remembered only when chattr
        // exits with 0, so Dispose never clears a flag that was not set here.
        if (CanWrite()) isImmutable = ChangeAttributes("+i");
        if (CanWrite()) throw new InvalidOperationException($"This machine lets the folder {folder} be written.");
    }

    public void Dispose()
    {
        // The flag goes first, because an immutable folder refuses a change of mode as well.
        if (isImmutable) ChangeAttributes("-i");
        foreach (var (each, mode) in modes) File.SetUnixFileMode(each, mode);
    }

    private bool CanWrite()
    {
        var probe = Path.Combine(folder, "probe.tmp");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool ChangeAttributes(string change)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", ["-R", change, folder])
            {
                RedirectStandardError = true,
            })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
