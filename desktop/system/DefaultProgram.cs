using System.ComponentModel;
using System.Diagnostics;

namespace Pellory.Desktop;

/// <summary>Opens a file in the program that the system keeps for its kind: for a page, the player's browser.</summary>
/// <param name="start">Starts a program, and answers whether it could; a test stands in for the system here.</param>
internal sealed class DefaultProgram(Func<ProcessStartInfo, bool> start)
{
    public DefaultProgram()
        : this(StartProcess)
    {
    }

    /// <summary>False when no program could be started, as on a system without a desktop's tools.</summary>
    public bool Open(string file)
    {
        try
        {
            return start(For(file, ThisDevice.Platform));
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {file}. {error.Message}");
            return false;
        }
    }

    // The name goes as one argument of a list, never through a shell's command line, so no character in it can run
    // anything.
    public static ProcessStartInfo For(string file, DevicePlatform platform) => platform switch
    {
        DevicePlatform.Windows => new ProcessStartInfo(file) { UseShellExecute = true },
        DevicePlatform.MacOS => new ProcessStartInfo("open") { ArgumentList = { file } },
        _ => new ProcessStartInfo("xdg-open") { ArgumentList = { file } },
    };

    private static bool StartProcess(ProcessStartInfo program)
    {
        using var started = Process.Start(program);
        return started != null || program.UseShellExecute;
    }
}
