using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using System.Xml.Linq;
using Pellory.Baker;

namespace Pellory.Dev;

/// <summary>
/// The <c>release</c> command: an archive for each system that a player unpacks and starts. It takes the baked
/// content as it is, and ./play's native program and the programs for the other systems from the program cache,
/// publishing those it does not hold.
/// </summary>
internal static class ReleaseCommand
{
    private const string ProductName = "Pellory Arrows";
    private const string ProgramName = "PelloryArrows";
    private const string BundleName = $"{ProductName}.app";

    // What the program loads of the baked content at run time. Every start asks the built-in origin, which
    // answers from the server tree, for the game's version and its resources.
    private static readonly string[] BakedParts = ["package", "server"];

    // Left out of the program's folder: debugging symbols, and the stamp of ./play's build.
    private static readonly string[] LeftOut = [".pdb", ".dbg", ".xml"];

    private static string Artifacts => Path.Combine(Repository.Root, "artifacts");

    private static string IconSource => Path.Combine(Repository.Root, "content", "art", "images", "Common", "Image",
        "app_icon.svg");

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The folder to write the archives to." };
        var version = new Option<string>("--version")
        {
            Description = "The version that the archives and programs carry; the program's own by default.",
            HelpName = "V",
        };

        var command = new Command("release", "Write an archive for each system, to unpack and play.")
        {
            folder,
            version,
        };
        command.SetAction(line =>
            Run(line.GetRequiredValue(folder).FullName, line.GetValue(version) ?? ProgramVersion()) ? 0 : 1);
        return command;
    }

    /// <summary>Writes the archives, tells what it wrote, and answers whether it succeeded.</summary>
    public static bool Run(string folder, string version)
    {
        var watch = Stopwatch.StartNew();
        var baked = Path.Combine(Repository.Root, "baked");
        if (!Directory.Exists(Path.Combine(baked, "package")))
        {
            Console.Error.WriteLine("There is no baked content: ./dev release bakes it.");
            return false;
        }

        Directory.CreateDirectory(folder);
        var icons = DrawIcons(Path.Combine(Artifacts, "release", "icons"));
        // Each archive is written as soon as its program is there, while the others are still compiled or waited for.
        var written = ReleaseTarget.All.AsParallel().WithDegreeOfParallelism(ReleaseTarget.All.Length)
            .Select(target =>
            {
                if (Publish(target, version, icons.Ico) is not { } program) return false;

                var entries = Contents(target, version, program, baked, icons);
                ArchiveWriter.Write(Path.Combine(folder, target.ArchiveName(version)), entries);
                return true;
            })
            .ToList();
        if (written.Contains(false))
        {
            // A release is whole or not written at all.
            foreach (var target in ReleaseTarget.All) File.Delete(Path.Combine(folder, target.ArchiveName(version)));
            return false;
        }

        foreach (var target in ReleaseTarget.All)
        {
            var archive = new FileInfo(Path.Combine(folder, target.ArchiveName(version)));
            Console.WriteLine($"{archive.FullName}  {archive.Length / 1e6:0} MB");
        }

        Console.Error.WriteLine($"Wrote {ReleaseTarget.All.Length} archives in {watch.Elapsed.TotalSeconds:0} s.");
        return true;
    }

    private static string ProgramVersion() =>
        XDocument.Load(Path.Combine(Repository.Root, "desktop", "Pellory.Desktop.csproj"))
            .Descendants("Version").First().Value;

    private static (string Ico, string Icns, string Png) DrawIcons(string folder)
    {
        Directory.CreateDirectory(folder);
        var icons = new ProgramIcons(IconSource);
        var files = (Path.Combine(folder, $"{ProgramName}.ico"), Path.Combine(folder, $"{ProgramName}.icns"),
            Path.Combine(folder, "pellory-arrows.png"));
        File.WriteAllBytes(files.Item1, icons.Ico());
        File.WriteAllBytes(files.Item2, icons.Icns());
        File.WriteAllBytes(files.Item3, icons.Png(ProgramIcons.LinuxSide));
        return files;
    }

    // Linux's is ./play's program, the same build, which is compiled once when both are asked for at once. Each other
    // system's build has an artifacts folder of its own, so that it leaves this machine's build as it was.
    private static string? Publish(ReleaseTarget target, string version, string icon)
    {
        var build = Path.Combine(Artifacts, "release", target.Runtime);
        var output = Path.Combine(build, "program");
        if (Directory.Exists(output)) Directory.Delete(output, recursive: true);

        var program = target.System == ReleaseSystem.Linux
            ? new ProgramBuild()
            : new ProgramBuild(target.Runtime, version, icon);
        if (program.PublishTo(output, target.System == ReleaseSystem.Linux ? null : build)) return output;

        Console.Error.WriteLine($"The {target.Runtime} program did not build.");
        return null;
    }

    private static List<ArchiveEntry> Contents(
        ReleaseTarget target, string version, string program, string baked, (string Ico, string Icns, string Png) icons)
    {
        var top = $"{ProgramName}-{version}-{target.Runtime}/";
        var (programFolder, contentFolder) = target.System == ReleaseSystem.MacOS
            ? ($"{top}{BundleName}/Contents/MacOS/", $"{top}{BundleName}/Contents/Resources/")
            : (top, top);

        var entries = new List<ArchiveEntry>();
        foreach (var file in Directory.GetFiles(program).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            if (LeftOut.Contains(Path.GetExtension(name)) || name == "stamp") continue;

            var isExecutable = target.System != ReleaseSystem.Windows
                && (name == ProgramName || name == "createdump" || name.EndsWith(".so") || name.EndsWith(".dylib"));
            entries.Add(ArchiveEntry.FromFile(programFolder + name, file, isExecutable));
        }

        foreach (var part in BakedParts) AddFolder(entries, Path.Combine(baked, part), $"{contentFolder}baked/{part}/");

        var licences = Path.Combine(Artifacts, "release", target.Runtime, "licences");
        Licences.Write(AssetsFile(target), target.Runtime, licences);
        AddFolder(entries, licences, $"{top}licences/");

        entries.Add(ArchiveEntry.FromText($"{top}README.txt", Text($"players-{target.System}.txt", version)));
        switch (target.System)
        {
            case ReleaseSystem.Linux:
                entries.Add(ArchiveEntry.FromFile($"{top}pellory-arrows.png", icons.Png));
                var launcher = Text("pellory-arrows.desktop", version);
                entries.Add(ArchiveEntry.FromText($"{top}pellory-arrows.desktop", launcher) with
                {
                    IsExecutable = true,
                });
                break;
            case ReleaseSystem.Windows:
                entries.Add(ArchiveEntry.FromFile($"{top}{ProgramName}.ico", icons.Ico));
                break;
            case ReleaseSystem.MacOS:
                entries.Add(ArchiveEntry.FromFile($"{contentFolder}{ProgramName}.icns", icons.Icns));
                var plist = Text("Info.plist", version).Replace("{minimum}", MinimumMacOS(program));
                entries.Add(ArchiveEntry.FromText($"{top}{BundleName}/Contents/Info.plist", plist));
                break;
        }

        return entries;
    }

    private static void AddFolder(List<ArchiveEntry> entries, string folder, string path)
    {
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            entries.Add(ArchiveEntry.FromFile(path + Path.GetRelativePath(folder, file).Replace('\\', '/'), file));
        }
    }

    private static string AssetsFile(ReleaseTarget target) => target.System == ReleaseSystem.Linux
        ? Path.Combine(Artifacts, "obj", "Pellory.Desktop", "project.assets.json")
        : Path.Combine(Artifacts, "release", target.Runtime, "obj", "Pellory.Desktop", "project.assets.json");

    // The bundle asks for the newest of the systems that its program and libraries were each built for.
    private static string MinimumMacOS(string program)
    {
        var oldest = Directory.GetFiles(program)
            .Where(MachOFile.Is)
            .Select(MachOFile.MinimumSystem)
            .OfType<Version>()
            .Max() ?? throw new InvalidDataException($"No macOS program in {program} names its oldest system.");
        return oldest.ToString(2);
    }

    private static string Text(string name, string version)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The tool was built without {name}.");
        return new StreamReader(stream).ReadToEnd().Replace("{version}", version);
    }
}
