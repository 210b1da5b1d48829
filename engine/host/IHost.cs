namespace Pellory.Engine;

/// <summary>Everything the app knows of the world outside it: a desktop window, or a headless stand.</summary>
public interface IHost
{
    HostFolders Folders { get; }

    DeviceInfo Device { get; }

    LaunchOptions Launch { get; }

    Reachability Reachability { get; }

    /// <summary>The device's wall clock.</summary>
    DateTimeOffset UtcNow { get; }

    TimeZoneInfo TimeZone { get; }

    /// <summary>Real time since the host was made. It never runs backwards.</summary>
    TimeSpan Elapsed { get; }

    /// <summary>Whether time passes by itself, as opposed to being stepped as fast as frames can be run.</summary>
    bool IsRealTime { get; }

    int RandomSeed { get; }

    /// <summary>
    /// The most pixels that a unit of the logical screen can take in the largest window the host can show. Pictures
    /// are decoded with no more than that, but never with more than their own.
    /// </summary>
    float PictureScale => 1;

    Gallery Gallery { get; }

    /// <summary>Makes the handler that carries the app's HTTP requests. The caller disposes of it.</summary>
    HttpMessageHandler CreateHttpHandler();

    /// <summary>Shows a web address in the player's browser.</summary>
    void OpenAddress(Uri address);

    /// <summary>
    /// Shows a page that ships with the app, given as the full name of its file, in the player's browser. False when
    /// there is nothing to show it with, so the app may show it itself.
    /// </summary>
    bool OpenPage(string file);

    void WriteLog(LogLine line);

    /// <summary>
    /// Told as the start's loading screen goes away, the first screen up: what only the start needed may go now.
    /// </summary>
    void StartIsOver()
    {
    }
}

/// <summary>Where the app's files lie.</summary>
/// <param name="Package">The read-only resources that ship with the app.</param>
/// <param name="Data">What is kept between runs.</param>
/// <param name="Temporary">What may vanish between runs.</param>
/// <param name="Pictures">Where the player's albums go.</param>
public sealed record HostFolders(string Package, string Data, string Temporary, string Pictures)
{
    /// <summary>Keeps everything that the app writes under one folder.</summary>
    public static HostFolders Under(string dataFolder, string package) =>
        new(package, dataFolder, Path.Combine(dataFolder, "Temp"), Path.Combine(dataFolder, "Pictures"));
}

/// <summary>The machine the app runs on.</summary>
/// <param name="Id">The same in every run on this machine.</param>
/// <param name="Model">A name to show in reports.</param>
/// <param name="Locale">The player's language as a tag, such as "pt-BR".</param>
/// <param name="Platform">The operating system.</param>
/// <param name="MemoryMegabytes">The memory that the system has, in megabytes of 1,048,576 bytes.</param>
public sealed record DeviceInfo(
    string Id, string Model, string Locale, DevicePlatform Platform, int MemoryMegabytes = DeviceInfo.UsualMemory)
{
    /// <summary>What a headless stand claims to have, in megabytes: as much as a good phone.</summary>
    public const int UsualMemory = 8192;

    public DeviceLanguage Language => LocaleTags.LanguageOf(Locale);
}

/// <summary>What the player asked for on the command line.</summary>
/// <param name="Server">A web server to use in place of the built-in origin.</param>
/// <param name="Tester">Whether the tester's tools can be reached.</param>
public sealed record LaunchOptions(Uri? Server = null, bool Tester = false);
