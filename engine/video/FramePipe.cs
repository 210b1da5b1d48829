using System.Diagnostics;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>An ffmpeg process that writes a video's frames as rows of pixels, from a given frame on.</summary>
internal sealed class FramePipe : IDisposable
{
    private readonly Process process;
    private readonly Stream output;
    private volatile string? complaint;

    public FramePipe(string ffmpeg, VideoInfo video, int firstFrame, bool repeats = false)
    {
        // Aiming just before the frame keeps rounding from skipping it. The frames are read as the screen is drawn, so
        // the scaler is the quickest: a frame shrunk to the size shown costs no more than one converted at its own.
        var start = Math.Max(0, (firstFrame - 0.25) / video.FrameRate);
        var frames = FormattableString.Invariant(
            $"fps={video.FrameRate:F6},scale={video.Width}:{video.Height}:flags=fast_bilinear");
        string[] arguments =
        [
            "-nostdin", "-loglevel", "error", "-threads", "1", "-filter_threads", "1",
            "-protocol_whitelist", "file", "-f", "mp4", "-ss", FormattableString.Invariant($"{start:F6}"),
            "-stream_loop", repeats ? "-1" : "0", "-i", "file:" + video.Path, "-an", "-sn",
            "-vf", frames,
            "-threads", "1", "-pix_fmt", PixelOrder, "-f", "rawvideo", "pipe:1",
        ];

        process = Process.Start(new ProcessStartInfo(ffmpeg, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        })!;
        process.ErrorDataReceived += (_, line) => complaint ??= line.Data;
        process.BeginErrorReadLine();
        output = process.StandardOutput.BaseStream;
    }

    private static string PixelOrder => SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? "bgra" : "rgba";

    /// <summary>Waits for the next frame. False once there are no more.</summary>
    public bool Read(Span<byte> frame) =>
        output.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length;

    /// <summary>Why the frames ran out. Ask only after they have.</summary>
    public string Explain()
    {
        process.WaitForExit();
        return complaint ?? "The video holds no frames.";
    }

    /// <summary>Ends the process, and with it a read that is waiting on another thread.</summary>
    public void Interrupt() => process.Kill();

    /// <summary>
    /// Ends the process at once; it is waited for off the calling thread, since a killed decoder takes some
    /// milliseconds to be gone, which the main thread would otherwise spend in the frame that closes a video.
    /// </summary>
    public void Dispose()
    {
        process.Kill();
        ThreadPool.UnsafeQueueUserWorkItem(
            static pipe =>
            {
                pipe.process.WaitForExit();
                pipe.output.Dispose();
                pipe.process.Dispose();
            },
            this,
            preferLocal: false);
    }
}
