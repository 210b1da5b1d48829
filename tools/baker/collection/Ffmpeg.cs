using System.Buffers.Binary;
using System.Diagnostics;
using Pellory.Engine;
using Pellory.Painter;
using SkiaSharp;

namespace Pellory.Baker;

/// <summary>Makes the collection's silent H.264 videos. A failure is an <see cref="InvalidDataException"/>.</summary>
internal static class Ffmpeg
{
    public const int FrameRate = 24;

    // One thread each: the bake already runs a job on every core.
    private static readonly string[] Encoding = Words("-an -sn -map_metadata -1 -c:v libx264 -preset veryfast -crf 22"
        + " -pix_fmt yuv420p -colorspace smpte170m -threads 1 -movflags +faststart -f mp4");

    /// <summary>What a video depends on besides its frames, for cache keys.</summary>
    public static string Settings => $"{FrameRate} {string.Join(' ', Encoding)}";

    public static bool IsInstalled => VideoDecoder.FindInstalled() is not null;

    public static byte[] Encode(IEnumerable<SKBitmap> frames)
    {
        var input = Words($"-f rawvideo -pix_fmt bgra -s {Picture.Width}x{Picture.Height} -r {FrameRate} -i pipe:0");
        return Run([.. input, .. Encoding], frames);
    }

    /// <summary>The start of an MP4 file, scaled and cropped to fill the picture.</summary>
    public static byte[] Fit(string path, int seconds) => Run([.. Cropped(path), "-t", $"{seconds}", .. Encoding], []);

    /// <summary>The first frame of <see cref="Fit"/>, as a PNG.</summary>
    public static byte[] FirstFrame(string path) =>
        Run([.. Cropped(path), .. Words("-frames:v 1 -c:v png -f image2pipe")], []);

    /// <summary>The length of a video made here, rounded up. Its header comes first and has 32-bit times.</summary>
    public static int SecondsOf(ReadOnlySpan<byte> mp4)
    {
        var header = mp4[mp4.IndexOf("mvhd"u8)..];
        double ticksPerSecond = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        return (int)Math.Ceiling(BinaryPrimitives.ReadUInt32BigEndian(header[20..]) / ticksPerSecond);
    }

    private static string[] Words(string arguments) => arguments.Split(' ');

    private static string[] Cropped(string path)
    {
        var size = $"{Picture.Width}:{Picture.Height}";
        var filters = $"fps={FrameRate},scale=iw*sar:ih,scale={size}:force_original_aspect_ratio=increase"
            + $":out_color_matrix=bt601,crop={size},setsar=1";
        return ["-protocol_whitelist", "file", "-f", "mp4", "-i", $"file:{path}", "-map", "0:v:0", "-vf", filters];
    }

    private static byte[] Run(string[] arguments, IEnumerable<SKBitmap> frames)
    {
        // An MP4 cannot be piped out: its header is written last.
        var output = Path.GetTempFileName();
        try
        {
            string[] all = [.. Words("-y -nostdin -loglevel error -filter_threads 1"), .. arguments, $"file:{output}"];
            using var process = Process.Start(new ProcessStartInfo(VideoDecoder.FindInstalled()!, all)
            {
                RedirectStandardInput = true,
                RedirectStandardError = true,
            })!;
            var complaints = process.StandardError.ReadToEndAsync();
            Feed(process.StandardInput.BaseStream, frames);
            process.WaitForExit();
            return process.ExitCode == 0 && File.ReadAllBytes(output) is { Length: > 0 } bytes
                ? bytes
                : throw new InvalidDataException($"ffmpeg failed: {complaints.Result.Split('\n')[0].Trim()}");
        }
        finally
        {
            File.Delete(output);
        }
    }

    private static void Feed(Stream input, IEnumerable<SKBitmap> frames)
    {
        try
        {
            using (input)
            {
                foreach (var frame in frames) input.Write(frame.GetPixelSpan());
            }
        }
        catch (IOException)
        {
            // The program has stopped reading; its exit code and complaints say why.
        }
    }
}
