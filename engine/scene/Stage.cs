using System.Diagnostics;
using System.Globalization;

namespace Pellory.Engine;

/// <summary>One run of an app on a host: its scene, and the order of things within a frame.</summary>
public sealed class Stage : IDisposable
{
    private static Head? head;

    private readonly RunState state;
    private readonly IHost host;
    private readonly AppDefinition app;
    private readonly AssetLibrary assets;
    private SceneObject root;
    private bool isQuitting;
    private bool isRestartRequested;
    private bool isInFrame;
    private bool hasEnded;

    private Stage(RunState state, IHost host, AppDefinition app)
    {
        this.state = state;
        this.host = host;
        this.app = app;
        // A library read ahead decoded the scene's own pictures before the window could say how large it can grow;
        // those keep all their pixels, and what is decoded from here on keeps what the host asks for.
        assets = TakeHead(host.Folders.Package, app) ?? new AssetLibrary(new FolderFiles(host.Folders.Package), app);
        assets.PictureScale = Math.Clamp(host.PictureScale, MemoryRelease.SmallestPictureScale, 1);
        root = SceneObject.CreateDetached("Scene");
    }

    /// <summary>The stage that the calling thread drives, as the one that started or steps it, or works for it.</summary>
    public static Stage Current => Driven ?? throw new InvalidOperationException("No stage is running.");

    public static bool IsRunning => Driven is not null;

    public static IHost Host => Current.host;

    public static AppDefinition App => Current.app;

    public static AssetLibrary Assets => Current.assets;

    /// <summary>The object above all others. Paths through the scene start at its children.</summary>
    public static SceneObject Root => Current.root;

    public bool IsPaused { get; private set; }

    /// <summary>Set when the app has asked to end. The host answers with <see cref="Quit"/>.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>
    /// Starts reading the app's scene, and the assets it names, on worker threads, for a host that has something else
    /// to do before it can <see cref="Start"/> on the same package, such as opening its window. The names of the
    /// app's types, which the scene's layout starts with, are read on another, the app's scene pictures on others, and
    /// the JSON writer and the fonts are set up on workers too. The scene's pictures are decoded whole, as the window
    /// has not yet said how large it is, and with the shrunk copies that a window smaller than the screen draws them
    /// from, so that the first frame makes none. The scene's atlases are handed over before their sprites are decoded,
    /// which waits for the start's hurried frames to end (<see cref="Texture.DecodeAhead"/>), so that the scene's
    /// first frames wait only for the sprites they draw.
    /// </summary>
    public static void Prepare(string packageFolder, AppDefinition app)
    {
        UseInvariantCulture();
        var assets = new AssetLibrary(new FolderFiles(packageFolder), app)
        {
            DecodesAtlasesAhead = true,
            ShrinksPicturesAhead = true,
        };
        var ahead = new RunState();
        Interlocked.Exchange(ref head, new Head(packageFolder, app, assets, ahead))?.Assets.Dispose();

        // A fault is left for the start's own load to meet, as it would without the head start.
        using var reading = ahead.Enter();
        Task.Run(assets.Types.WarmUp);
        if (app.ScenePath is { } scene) Task.Run(() => assets.Load<Template>(scene));
        foreach (var picture in app.ScenePictures) Task.Run(() => assets.Named<Sprite>(picture));
        Task.Run(JsonText.WarmUp);
        Task.Run(Fonts.WarmUp);
    }

    /// <summary>
    /// Builds and wakes the app's scene, which the calling thread drives from now on. A run that it drove and that is
    /// still going is abandoned first.
    /// </summary>
    public static Stage Start(IHost host, AppDefinition app)
    {
        if (RunState.Live is { } previous)
        {
            previous.Stage?.Abandon();
            previous.Dispose();
        }

        UseInvariantCulture();

        var state = new RunState();
        state.Adopt();
        var stage = new Stage(state, host, app);
        state.Stage = stage;
        Workers.Open();
        foreach (var warmUp in app.WarmUps) Task.Run(warmUp);
        try
        {
            if (app.ScenePath is not null) stage.root = stage.assets.Load<Template>(app.ScenePath).Build();
        }
        finally
        {
            // What is read once the scene stands is wanted whole when it is handed over, as a form opening is, and is
            // decoded at the host's scale, near the size it is drawn at.
            stage.assets.DecodesAtlasesAhead = false;
            stage.assets.ShrinksPicturesAhead = false;
        }

        stage.root.BecomeRoot();
        return stage;
    }

    public static SceneObject? Find(string path) => Root.Find(path);

    /// <summary>Makes the calling thread drive this run from now on, as one that did not start it may.</summary>
    public void Drive() => state.Adopt();

    public static void RequestQuit() => Current.IsQuitRequested = true;

    /// <summary>Before the next frame, ends the run in good order and starts a new one on the same host.</summary>
    public static void RequestRestart() => Current.isRestartRequested = true;

    /// <summary>Whether a frame is being run: its input, updates, routines, timers and tweens.</summary>
    public static bool IsInFrame => Driven?.isInFrame == true;

    private static Stage? Driven => RunState.Live?.Stage is { hasEnded: false } stage ? stage : null;

    /// <summary>
    /// Runs an action once the frame in which it is asked for has done its work, or at the quit if that comes
    /// first. What one frame changes can so be kept together: a killed run has done all of it or none.
    /// </summary>
    public static void AtEndOfFrame(Action action) => PerRun<List<Action>>.Value.Add(action);

    /// <summary>Runs one frame. The host draws afterwards if <see cref="Screen.NeedsRedraw"/> is set.</summary>
    public void Step(double seconds)
    {
        state.Adopt();
        if (isRestartRequested)
        {
            Quit();
            Start(host, app).Step(seconds);
            return;
        }

        var started = Stopwatch.GetTimestamp();
        using var onMainThread = Workers.EnterMainThread();
        var components = PerRun<ComponentSchedule>.Value;
        isInFrame = true;
        try
        {
            RunFrame(seconds, components);
        }
        finally
        {
            isInFrame = false;
        }

        RunEndOfFrame();
        InputSystem.Current.RefreshHover();
        Mixer.Current.Step(Clock.UnscaledDelta);
        HeapCompaction.CollectIfDue(started);
        YoungGarbage.CollectIfDue(started);
    }

    private static void RunFrame(double seconds, ComponentSchedule components)
    {
        Clock.Advance(seconds);
        components.RunStarts();
        Workers.Deliver();
        InputSystem.Current.Step();
        ColliderPointer.Step();

        while (Clock.TakePhysicsStep())
        {
            components.RunPhysicsStep();
            RoutineSchedule.Resume(FramePhase.PhysicsStep);
        }

        components.RunFrame();
        RoutineSchedule.Resume(FramePhase.Frame);
        Timers.FireDue();
        TweenRunner.Current.Step();

        components.RunStarts();
        components.RunLateFrame();
        Layout.RebuildPending();
        RoutineSchedule.Resume(FramePhase.EndOfFrame);
        components.RunStarts();
        Layout.RebuildPending();
    }

    private static void RunEndOfFrame()
    {
        var actions = PerRun<List<Action>>.Value;
        for (var i = 0; i < actions.Count; i++) actions[i]();
        actions.Clear();
    }

    /// <summary>Tells the app that it has gone to the background, or come back.</summary>
    public void Pause(bool paused)
    {
        if (IsPaused == paused) return;

        using var driving = state.Enter();
        IsPaused = paused;
        foreach (var component in AwakeComponents()) component.Invoke(paused ? Hook.Pause : Hook.Resume);
        Screen.RequestRedraw();
    }

    /// <summary>Ends the run in good order: quit hooks in scene order, then the scene's destruction.</summary>
    public void Quit()
    {
        if (hasEnded || isQuitting) return;

        using var driving = state.Enter();
        isQuitting = true;
        isInFrame = false;
        RunEndOfFrame();
        foreach (var component in AwakeComponents()) component.Invoke(Hook.Quit);
        root.Destroy();
        Preferences.SaveIfChanged();
        Abandon();
    }

    /// <summary>Ends the run as a killed process does: no hook runs and nothing is saved.</summary>
    public void Abandon()
    {
        if (hasEnded) return;

        using var driving = state.Enter();
        Workers.Close();
        state.Dispose();
        assets.Dispose();
        hasEnded = true;
    }

    public void Dispose() => Quit();

    // Stored numbers and dates must read the same on every machine; the host has the player's own locale.
    private static void UseInvariantCulture() =>
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    private static AssetLibrary? TakeHead(string packageFolder, AppDefinition app)
    {
        if (Interlocked.Exchange(ref head, null) is not { } taken) return null;
        if (taken.PackageFolder == packageFolder && taken.App == app)
        {
            Texture.TakeOverFrom(taken.Ahead);
            return taken.Assets;
        }

        taken.Assets.Dispose();
        return null;
    }

    private IEnumerable<Component> AwakeComponents() =>
        root.GetAllInChildren<Component>().Where(component => component.IsAwake && component.IsAlive);
}

/// <summary>A scene being read ahead of its stage.</summary>
/// <param name="Ahead">What the reading keeps for the run, of which the run takes over the decoded pictures.</param>
internal sealed record Head(string PackageFolder, AppDefinition App, AssetLibrary Assets, RunState Ahead);
