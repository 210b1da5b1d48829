namespace Pellory.Dev;

/// <summary>A system that a release is made for, and the shape its archive takes there.</summary>
/// <param name="Runtime">The .NET runtime identifier.</param>
internal sealed record ReleaseTarget(string Runtime, ReleaseSystem System)
{
    public static readonly ReleaseTarget[] All =
    [
        new("linux-x64", ReleaseSystem.Linux),
        new("win-x64", ReleaseSystem.Windows),
        new("osx-x64", ReleaseSystem.MacOS),
        new("osx-arm64", ReleaseSystem.MacOS),
    ];

    public string ArchiveExtension => System == ReleaseSystem.Windows ? "zip" : "tar.gz";

    public string ProgramFile => System == ReleaseSystem.Windows ? "PelloryArrows.exe" : "PelloryArrows";

    public string ArchiveName(string version) => $"PelloryArrows-{version}-{Runtime}.{ArchiveExtension}";
}

internal enum ReleaseSystem
{
    Linux,
    Windows,
    MacOS,
}
