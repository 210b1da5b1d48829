using System.Diagnostics;

namespace Pellory.Testing;

/// <summary>Makes small sound and video files with ffmpeg.</summary>
public static class SampleMedia
{
    /// <summary>A 440 Hz tone at an eighth of full scale, in the format that the extension names.</summary>
    public static string Tone(string path, int seconds) => Make(path, $"sine=440:duration={seconds}", "-ac", "1");

    /// <summary>One second of H.264 at 20 frames a second: ten red frames, then ten blue ones.</summary>
    public static string RedThenBlue(string path) => Make(
        path,
        "color=red:size=64x96:rate=20:duration=1,drawbox=color=blue:thickness=fill:enable='gte(n,10)'",
        "-c:v", "libx264", "-pix_fmt", "yuv420p", "-f", "mp4");

    private static string Make(string path, string source, params string[] format)
    {
        using var ffmpeg = Process.Start(
            "ffmpeg", ["-nostdin", "-loglevel", "error", "-f", "lavfi", "-i", source, .. format, "file:" + path]);
        ffmpeg.WaitForExit();
        return ffmpeg.ExitCode == 0 ? path : throw new IOException($"ffmpeg could not make {path}.");
    }
}
