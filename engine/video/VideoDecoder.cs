namespace Pellory.Engine;

/// <summary>Finds the ffmpeg program, which does the decoding of videos.</summary>
public sealed class VideoDecoder
{
    /// <summary>The program's path for this run, or null if it is not installed.</summary>
    public static string? Program
    {
        get => PerRun<VideoDecoder>.Value.program;
        set => PerRun<VideoDecoder>.Value.program = value;
    }

    private string? program = FindInstalled();

    /// <summary>Says once in the run's log that pictures stay still, if there is no program to decode with.</summary>
    public static void NoticeIfMissing()
    {
        if (Program == null) Log.WarningOnce("ffmpeg is not installed, so pictures stay still.");
    }

    public static string? FindInstalled() => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg"))
        .FirstOrDefault(File.Exists);
}
