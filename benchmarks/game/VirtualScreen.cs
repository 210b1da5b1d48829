using System.Diagnostics;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Pellory.Bench;

/// <summary>
/// An X server without a monitor, just big enough that both the game and the floor open a 540x960 window in its
/// corner. Its screen is a file, so a frame can be seen the moment it is shown.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 540;

    // The game leaves room for a title bar of 64 when it sizes its window to the display.
    public const int Height = 1024;

    private readonly string folder = Directory.CreateTempSubdirectory("pellory-bench-screen-").FullName;
    private readonly Process server;

    public VirtualScreen()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-noreset", "-br"];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started.");
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>The colour of a pixel, as red, green and blue from 0 to 255.</summary>
    public (byte R, byte G, byte B) ColourAt(int x, int y)
    {
        // A header, a colour table, then the pixels as blue, green, red and a spare byte.
        using var screen = File.OpenHandle(Path.Combine(folder, "Xvfb_screen0"), share: FileShare.ReadWrite);
        Span<byte> header = stackalloc byte[80];
        RandomAccess.Read(screen, header, 0);
        var pixels = ReadInt32BigEndian(header) + 12 * ReadInt32BigEndian(header[76..]);

        Span<byte> bgr = stackalloc byte[3];
        RandomAccess.Read(screen, bgr, pixels + 4 * (y * Width + x));
        return (bgr[2], bgr[1], bgr[0]);
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
