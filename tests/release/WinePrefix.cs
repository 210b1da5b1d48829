using System.Diagnostics;

namespace Pellory.Release.Tests;

/// <summary>
/// A Wine prefix of the tests' own under the artifacts folder: prepared at its first use and kept for the next runs,
/// which only clear the game's data from it.
/// </summary>
public sealed class WinePrefix : IDisposable
{
    public WinePrefix(string display)
    {
        Folder = Path.Combine(ReleasedArchives.Root, "artifacts", "wine");
        Variables =
        [
            $"WINEPREFIX={Folder}", $"DISPLAY={display}", "WINEDEBUG=-all",
            // No installers of Wine's own .NET and browser engine: the game brings its runtime and needs no browser.
            "WINEDLLOVERRIDES=mscoree,mshtml=",
        ];
        if (!File.Exists(Path.Combine(Folder, "system.reg"))) Run("wineboot", "-i");
        Run("wineserver", "-w");
    }

    public string Folder { get; }

    /// <summary>The environment that places a Wine program in this prefix, as NAME=VALUE.</summary>
    public string[] Variables { get; }

    /// <summary>The Windows user's roaming application data folder.</summary>
    public string RoamingData => Path.Combine(Folder, "drive_c", "users", Environment.UserName, "AppData", "Roaming");

    /// <summary>Ends whatever still runs in the prefix.</summary>
    public void Dispose() => Run("wineserver", "-k");

    private void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("env", [.. Variables, program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
    }
}
