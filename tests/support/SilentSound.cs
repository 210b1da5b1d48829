namespace Pellory.Testing;

/// <summary>Makes sound files for tests that care about what plays, not about how it sounds.</summary>
public static class SilentSound
{
    private const int FrameBytes = 417;
    private const double FrameSeconds = 1152.0 / 44100;

    /// <summary>An MP3 file of empty frames at 128 kbit/s and 44.1 kHz.</summary>
    public static byte[] Lasting(double seconds)
    {
        ReadOnlySpan<byte> header = [0xFF, 0xFB, 0x90, 0x00];
        var file = new byte[(int)Math.Ceiling(seconds / FrameSeconds) * FrameBytes];
        for (var start = 0; start < file.Length; start += FrameBytes) header.CopyTo(file.AsSpan(start));
        return file;
    }
}
