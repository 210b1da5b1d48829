using System.Runtime.CompilerServices;
using Arrow;

namespace Pellory.Driver;

/// <summary>
/// Runs the game on the headless host and plays it only as a player can, through hit-testing. Error lines that
/// nobody has taken when it is disposed of are thrown, so no test passes over one.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private const double UsualPatience = 30;

    private readonly DriverOptions options;
    private readonly BakedContent content;
    private readonly IDisposable? claim;

    // The run last seen, so that a thread that did not start it, such as the one disposing of the driver, finds it.
    private Stage? stage;

    private GameDriver(DriverOptions options)
    {
        this.options = options;
        content = options.Content ?? BakedContent.Find()
            ?? throw new DriverException("The game's content has not been baked: run ./dev bake.");
        DataFolder = Path.GetFullPath(options.DataFolder ?? Directory.CreateTempSubdirectory("pellory-").FullName);
        Host = CreateHost(options.Clock, options.Seed);

        if (!DataFolderLock.TryClaim(DataFolder, out claim))
            throw new DriverException($"A game is already running on the data folder {DataFolder}.");
    }

    public string DataFolder { get; }

    /// <summary>The host of the present run; a restart makes a new one.</summary>
    public HeadlessHost Host { get; private set; }

    public bool IsRunning => Stage.IsRunning && Stage.Host == Host;

    /// <summary>Starts the game, and returns before its first frame.</summary>
    public static GameDriver Start(DriverOptions? options = null)
    {
        var driver = new GameDriver(options ?? new DriverOptions());
        try
        {
            driver.stage = Stage.Start(driver.Host, driver.options.App);
            return driver;
        }
        catch
        {
            driver.Release();
            throw;
        }
    }

    /// <summary>Ends the run and starts another on the same data folder. The clock goes on.</summary>
    /// <param name="killed">Ends it as a killed process does, without the quit hooks.</param>
    /// <param name="after">How long the game stays closed.</param>
    public void Restart(bool killed = false, TimeSpan after = default)
    {
        if (killed && IsRunning) Stage.Current.Abandon();
        Quit();

        var errors = Host.Errors;
        Host = CreateHost(Host.UtcNow + after, unchecked(Host.RandomSeed + 1));
        Host.Errors.AddRange(errors);
        stage = Stage.Start(Host, options.App);
    }

    /// <summary>Closes the game as the window's close button does.</summary>
    public void Quit()
    {
        if (IsRunning) Stage.Current.Quit();
    }

    public void Step(int frames = 1)
    {
        RequireRunning();
        for (var i = 0; i < frames && IsRunning; i++)
        {
            Host.Step();
            if (Stage.IsRunning) stage = Stage.Current;
            if (Stage.Current.IsQuitRequested) Quit();
        }

        if (options.AwaitsSaves && IsRunning && GameEntry.HasStarted) GameEntry.Setting.WaitForWrites();
    }

    /// <summary>Steps frames of 1/60 s as fast as it can, letting pending loads finish.</summary>
    public void Wait(double seconds) => Step(HeadlessHost.FramesIn(seconds));

    /// <summary>Steps until the condition holds, and throws if it does not within the stepped time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        double withinSeconds = UsualPatience,
        [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        for (var left = HeadlessHost.FramesIn(withinSeconds); !condition(); left--)
        {
            if (left == 0) throw new DriverException($"Waited in vain for {awaited}\n{Look().ToJson()}");
            Step();
        }
    }

    /// <summary>Moves the device's clock on without stepping through the time.</summary>
    public void MoveClock(TimeSpan time)
    {
        if (time < TimeSpan.Zero) throw new DriverException("The clock only moves forwards.");
        if (time > DateTimeOffset.MaxValue - Host.UtcNow) throw new DriverException("That is beyond the calendar.");

        Host.Skip(time);
        Step();
    }

    /// <summary>Minimises the window, lets the time pass, and restores it.</summary>
    public void Minimise(TimeSpan time = default)
    {
        RequireRunning();
        Stage.Current.Pause(true);
        Host.Skip(time);
        Stage.Current.Pause(false);
        Step();
    }

    /// <summary>Writes a PNG of the screen.</summary>
    public void Shot(string file, int width = Screen.Width, int height = Screen.Height)
    {
        RequireRunning();
        ScreenCapture.SavePng(file, width, height);
    }

    /// <summary>What is on the screen now, and the error lines that have not been taken.</summary>
    public GameState Look()
    {
        var state = new GameState { Errors = Host.Errors.ConvertAll(line => line.Message) };
        return IsRunning ? GameProbe.Complete(state with { Buttons = Buttons, Texts = Texts }) : state;
    }

    /// <summary>The messages of the error lines since the last call, which are thereby expected.</summary>
    public List<string> TakeErrors()
    {
        var messages = Host.Errors.ConvertAll(line => line.Message);
        Host.Errors.Clear();
        return messages;
    }

    public void Dispose()
    {
        stage?.Drive();
        Quit();
        Release();
        if (Host.Errors.Count > 0) throw new DriverException($"Errors were logged.\n{string.Join('\n', Host.Errors)}");
    }

    private HeadlessHost CreateHost(DateTimeOffset? clock, int seed)
    {
        var launch = new LaunchOptions(options.Server, options.Tester);
        var host = new HeadlessHost(HostFolders.Under(DataFolder, content.Package))
        {
            Launch = launch,
            RandomSeed = seed,
            HttpHandlerFactory = () => content.CreateHttpHandler(launch),
            Reachability = content.ReachabilityFor(launch),
        };
        host.StartTime = clock ?? host.StartTime;
        host.Device = host.Device with { Locale = options.Locale };
        options.PrepareHost?.Invoke(host);
        return host;
    }

    private void Release()
    {
        claim?.Dispose();
        if (options.DataFolder == null && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }

    private void RequireRunning()
    {
        if (!IsRunning) throw new DriverException("The game has quit.");
    }
}
