using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Pellory.Baker;

namespace Pellory.Dev;

/// <summary>
/// A publish of the game's program for one system. What it writes is kept in the user's cache folder under a hash of
/// everything it is made from, which every clone and worktree on the machine shares, so that one whose code was
/// published before copies the program in place of compiling it again, minutes of processor time.
/// </summary>
/// <param name="Runtime">The runtime identifier to publish for; this machine's when null, as ./play's build is.</param>
/// <param name="Version">The version that the program carries; the project's own when null.</param>
/// <param name="Icon">The icon file for the program's file on Windows.</param>
internal sealed record ProgramBuild(string? Runtime = null, string? Version = null, string? Icon = null)
{
    // What every build reads besides its project's folder: the settings of every build and the packages' versions.
    private static readonly string[] BuildSettings = ["Directory.Build.props", "Directory.Packages.props"];

    // What the compile depends on besides the sources: the SDK, and the C compiler and C library that the native
    // program is linked with. A tool that is not there counts as that.
    private static readonly string[][] Tools =
        [["dotnet", "--version"], ["clang", "--version"], ["gcc", "--version"], ["ldd", "--version"]];

    // Each system keeps the programs of this many states of the code, the ones used last.
    private const int KeptPerSystem = 3;

    // Left behind in the program's folder by whoever asked for it, such as ./play's stamp.
    private const string StampPrefix = "stamp";

    private string CacheName => Runtime ?? RuntimeInformation.RuntimeIdentifier;

    /// <summary>
    /// Writes the program to the folder, published now unless the cache holds it, with the project's restore in
    /// the artifacts folder given (the repository's when null) either way. Answers whether it succeeded; a failed
    /// publish has said why on the error stream.
    /// </summary>
    public bool PublishTo(string output, string? artifacts)
    {
        var cache = CacheFolder();
        if (cache is null) return Publish(output, artifacts);

        // Whoever publishes the same code at the same moment, such as ./test's build of ./play's program and the
        // release's tests beside it, is waited for and then copied, so that the code is compiled once.
        var key = Key();
        var kept = Path.Combine(cache, $"{CacheName}-{key}");
        using var keeping = FileLock.Take(kept + ".lock");
        foreach (var left in Directory.GetDirectories(cache, $"{CacheName}-{key}.*.partial"))
            Directory.Delete(left, recursive: true);

        if (Directory.Exists(kept))
        {
            Directory.SetLastWriteTimeUtc(kept, DateTime.UtcNow);
            ReplaceFolder(kept, output);
            // The restore leaves the project's packages as a publish does, for the release to list their licences.
            // A publish's runtime option sets these properties; restore's would add a runtime to restore for.
            List<string> asPublished = Runtime is null
                ? []
                : [$"-p:RuntimeIdentifier={Runtime}", "-p:_CommandLineDefinedRuntimeIdentifier=true"];
            return Dotnet(["restore", .. Arguments(artifacts), "-p:_IsPublishing=true", .. asPublished]);
        }

        if (!Publish(output, artifacts)) return false;

        // A source edited while the publish ran may or may not be in the program, which is then kept under neither.
        if (Key() == key) Keep(output, kept);
        return true;
    }

    private bool Publish(string output, string? artifacts)
    {
        List<string> runtime = Runtime is null ? [] : ["-r", Runtime];
        return Dotnet(["publish", .. Arguments(artifacts), .. runtime, "-c", "Release", "-o", output]);
    }

    private static string? CacheFolder() =>
        BakeOptions.UserCacheFolder() is { } user ? Path.Combine(user, "pellory-arrows", "programs") : null;

    private List<string> Arguments(string? artifacts)
    {
        List<string> arguments =
            [Path.Combine(Repository.Root, "desktop", "Pellory.Desktop.csproj"), "-nologo", "-v", "quiet"];
        if (artifacts is not null) arguments.Add($"-p:ArtifactsPath={artifacts}");
        if (Version is not null) arguments.Add($"-p:Version={Version}");
        if (Icon is not null) arguments.Add($"-p:ProgramIcon={Icon}");
        return arguments;
    }

    // No path goes into the key, as each clone has its own: the icon counts by its content.
    private string Key()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string text) => hash.AppendData(Encoding.UTF8.GetBytes(text + "\0"));

        Add($"{CacheName} {Version} {Icon is not null}");
        if (Icon is not null) hash.AppendData(File.ReadAllBytes(Icon));
        foreach (var tool in Tools) Add(ToolVersion(tool));
        foreach (var file in SourceFiles())
        {
            Add(Path.GetRelativePath(Repository.Root, file).Replace('\\', '/'));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset())[..32];
    }

    // The program is compiled from the build's settings and the folders of the desktop project and of every project it
    // references, found through their references, so that a project added to the game counts without a list to mend.
    private static IEnumerable<string> SourceFiles() => BuildSettings
        .Select(file => Path.Combine(Repository.Root, file))
        .Concat(ProjectFolders(Path.Combine(Repository.Root, "desktop", "Pellory.Desktop.csproj"))
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)))
        .Order(StringComparer.Ordinal);

    private static HashSet<string> ProjectFolders(string project)
    {
        var folders = new HashSet<string>(StringComparer.Ordinal);
        var waiting = new Stack<string>([Path.GetFullPath(project)]);
        while (waiting.TryPop(out var next))
        {
            var folder = Path.GetDirectoryName(next)!;
            if (!folders.Add(folder)) continue;

            var references = XDocument.Load(next).Descendants("ProjectReference")
                .Select(reference => reference.Attribute("Include")?.Value)
                .OfType<string>();
            foreach (var reference in references)
                waiting.Push(Path.GetFullPath(Path.Combine(folder, reference.Replace('\\', '/'))));
        }

        return folders;
    }

    private static string ToolVersion(string[] command)
    {
        try
        {
            var start = new ProcessStartInfo(command[0], command[1..])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            var said = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return $"{string.Join(' ', command)}: {process.ExitCode} {said} {errors.Result}";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return $"{command[0]}: none";
        }
    }

    private static bool Dotnet(List<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return true;

        Console.Error.WriteLine($"dotnet {arguments[0]} of the program failed:\n{said}");
        return false;
    }

    // Copied under a name of its own first and then renamed, so that a copy cut short by the end of its process is
    // never taken for a program; such a copy is cleared by the next publish of that code.
    private void Keep(string output, string kept)
    {
        var partial = $"{kept}.{Environment.ProcessId}.partial";
        ReplaceFolder(output, partial);
        Directory.Move(partial, kept);

        var older = new DirectoryInfo(Path.GetDirectoryName(kept)!)
            .EnumerateDirectories($"{CacheName}-*")
            .Where(folder => folder.Name.Length == CacheName.Length + 33)
            .OrderByDescending(folder => folder.LastWriteTimeUtc)
            .Skip(KeptPerSystem);
        foreach (var folder in older)
        {
            // One that another process is copying or keeping at this moment stays till a later publish.
            using var held = FileLock.TryTake(folder.FullName + ".lock");
            if (held is null) continue;

            folder.Delete(recursive: true);
            File.Delete(folder.FullName + ".lock");
        }
    }

    private static void ReplaceFolder(string from, string to)
    {
        foreach (var file in Files(to)) File.Delete(file);
        foreach (var file in Files(from))
        {
            var relative = Path.GetRelativePath(from, file);
            var copy = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private static IEnumerable<string> Files(string folder) => !Directory.Exists(folder)
        ? []
        : Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith(StampPrefix, StringComparison.Ordinal));
}
