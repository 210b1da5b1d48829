using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>The real world, as the app sees it from a desktop window.</summary>
internal sealed class DesktopHost(HostFolders folders, BakedContent content, LaunchOptions launch, GameWindow window)
    : IHost
{
    private readonly TimeSpan startedAt = Uptime.Now;
    private readonly DefaultProgram browser = new();

    public HostFolders Folders => folders;

    public DeviceInfo Device { get; } = ThisDevice.Describe(folders.Data);

    public LaunchOptions Launch => launch;

    // A named server may be this very machine: only a request can tell.
    public Reachability Reachability => content.ReachabilityFor(launch);

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    public TimeSpan Elapsed => Uptime.Now - startedAt;

    public bool IsRealTime => true;

    public int RandomSeed { get; } = Random.Shared.Next();

    // The window may grow to its display, but a picture decoded for that stays sharp.
    public float PictureScale { get; } = window.LargestScale;

    public Gallery Gallery { get; } = new(folders.Pictures, (title, picked) => ImageDialog.Show(window, title, picked));

    public HttpMessageHandler CreateHttpHandler() => content.CreateHttpHandler(launch);

    public void OpenAddress(Uri address)
    {
        // Addresses come from the server too, and the system would as readily start a program.
        if (!WebAddress.IsWeb(address)) Log.Warning($"Not opening '{address}': it is no web address.");
        else if (!SDL_OpenURL(address.AbsoluteUri)) Log.Warning($"Could not open {address}. {SDL_GetError()}");
    }

    public bool OpenPage(string file) => browser.Open(file);

    public void WriteLog(LogLine line) => Console.Error.WriteLine(line);

    public void StartIsOver() => StartOnlyPages.StartIsOver();
}
