/*
 * Runs the built release tool in the constructor and unpacks its archives on demand. The tool's
 * release build must already lie in the artifacts folder, which is found by climbing from the test
 * program to the checkout's root. A failed run throws with the tool's output, so no test starts on
 * missing archives.
 */
using System.Diagnostics;
using System.IO.Compression;

namespace Pellory.Release.Tests;

/// <summary>The archives that ./dev release writes, made once for the tests that unpack them.</summary>
public sealed class ReleasedArchives : IDisposable
{
    public const string Version = "1.2.3";

    private readonly TempFolder folder = new();

    public ReleasedArchives()
    {
        var tool = Path.Combine(Root, "artifacts", "bin", "Pellory.Dev", "release", "Pellory.Dev.dll");
        var start = new ProcessStartInfo("dotnet", [tool, "release", folder["archives"], "--version", Version])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var release = Process.Start(start)!;
        // Both pipes are drained at the same time: if the errors waited for the output to end, a
        // full error pipe would block the tool and this process with it.
        var errors = release.StandardError.ReadToEndAsync();
        var written = release.StandardOutput.ReadToEnd();
        release.WaitForExit();
        Assert.True(release.ExitCode == 0, $"./dev release failed:\n{written}\n{errors.Result}");
    }

    /// <summary>The checkout's root folder.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>Unpacks the archive for the system into a fresh folder, and answers the folder it holds.</summary>
    public string Unpack(string runtime)
    {
        // The ending differs by system, so it is left open; none or several matches throw.
        var archive = Directory.GetFiles(folder["archives"], $"PelloryArrows-{Version}-{runtime}.*").Single();
        // Named after the runtime alone, so call this once for each: a zip does not extract over
        // files already there.
        var target = Directory.CreateDirectory(folder[$"unpacked-{runtime}"]).FullName;
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            ZipFile.ExtractToDirectory(archive, target);
        }
        else
        {
            using var tar = Process.Start("tar", ["-xf", archive, "-C", target]);
            tar.WaitForExit();
            Assert.Equal(0, tar.ExitCode);
        }

        return Path.Combine(target, $"PelloryArrows-{Version}-{runtime}");
    }

    public void Dispose() => folder.Dispose();

    private static string FindRoot()
    {
        // Climbs until the solution file is found; outside a checkout it runs out of parents and
        // throws.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "PelloryArrows.slnx"))) root = root.Parent!;
        return root.FullName;
    }
}
