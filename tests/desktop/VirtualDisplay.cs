using System.Diagnostics;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Pellory.Desktop.Tests;

/// <summary>An X server without a monitor: a real pointer goes in, and real pixels come out.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1280;

    private readonly TempFolder folder = new();
    private readonly Process server;

    public VirtualDisplay()
    {
        // The server would paint the pointer into its screen, over the pixels that a test reads where it clicked.
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{Width}x1024x24", "-fbdir", folder.Root, "-noreset", "-nocursor"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    /// <summary>Runs xdotool, and answers what it printed.</summary>
    public string Send(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The strong channels of a pixel, such as "r" for red, "rgb" for white and "" for black.</summary>
    public string ColourAt(int x, int y)
    {
        // The server keeps its screen in this file: a header, a colour table, then the pixels.
        using var screen = File.OpenHandle(folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        var header = new byte[80];
        RandomAccess.Read(screen, header, 0);
        var pixels = ReadInt32BigEndian(header) + 12 * ReadInt32BigEndian(header.AsSpan(76));

        var bgr = new byte[3];
        RandomAccess.Read(screen, bgr, pixels + 4 * (y * Width + x));
        return string.Concat("rgb".Where((_, channel) => bgr[2 - channel] > 200));
    }

    public void Dispose()
    {
        RunningApp.Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
