using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>Runs a stage in a window: hears events, steps, draws what changed and sleeps out the frame.</summary>
internal sealed unsafe class FrameLoop : IDisposable
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;
    private const int FastestRate = 60;
    private const int PausedWaitMilliseconds = 250;

    // Between hurried frames, the processor is left to the workers being waited for. A tenth of a millisecond is enough
    // for that: the start takes a dozen steps, and a longer gap would add up to a wait of its own.
    private const ulong HurriedGap = NanosecondsPerSecond / 10_000;

    // A hurry that lasts longer, as one for a far server's answer, goes on at the usual pace rather than spin.
    private const ulong LongestHurry = NanosecondsPerSecond;

    private readonly Action draw;
    private readonly GameWindow window;
    private readonly PointerInput pointer;
    private readonly PosixSignalRegistration[] signals;
    private SoundOutput? audio;
    private volatile bool isClosing;
    private ulong lastStepAt;
    private ulong nextStepAt;
    private ulong lastDrawAt;
    private ulong? hurriedSince;
    private bool isAudioTried;

    public FrameLoop(GameWindow window)
    {
        this.window = window;
        draw = window.Draw;
        pointer = new PointerInput(window);
        signals = [CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGTERM), CloseOn(PosixSignal.SIGHUP)];
    }

    private static ulong FrameLength => NanosecondsPerSecond / (ulong)FrameRate;

    private bool HasHurriedLongest => hurriedSince is { } since && SDL_GetTicksNS() - since >= LongestHurry;

    private static int FrameRate => Screen.TargetFrameRate is > 0 and < FastestRate and var rate ? rate : FastestRate;

    /// <summary>Runs the current stage until the player, the system or the app wants the end, and quits it.</summary>
    public void Run()
    {
        RestartClock();
        Screen.DeviceSize = window.PixelSize;
        RunFrame();

        while (!isClosing && !Stage.Current.IsQuitRequested)
        {
            // Before the events, so that a sound they start is heard from its beginning.
            OpenAudioAfterStart();
            if (Stage.Current.IsPaused) SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
            else SleepOutFrame();

            SDL_Event e;
            while (SDL_PollEvent(&e)) Handle(e);
            if (!Stage.Current.IsPaused && !isClosing) RunFrame();
        }

        Stage.Current.Quit();
    }

    public void Dispose()
    {
        audio?.Dispose();
        pointer.Dispose();
        foreach (var signal in signals) signal.Dispose();
    }

    private void RunFrame()
    {
        var now = SDL_GetTicksNS();
        Stage.Current.Step((now - lastStepAt) / (double)NanosecondsPerSecond);
        lastStepAt = now;
        window.FollowDisplay();

        audio?.Follow(Mixer.Current);
        pointer.UpdateCursor();
        pointer.UpdateTextInput();

        // Hurried frames still draw at the frame rate, so that drawing does not crowd out the answers waited for.
        if (!Screen.NeedsRedraw || (Screen.IsHurried && now - lastDrawAt < FrameLength)) return;

        lastDrawAt = now;
        Screen.MarkDrawn();
        Guard.Run(draw);
    }

    // Reaching the sound server can take a while, so the player gets a picture first, and the start's hurried frames
    // do not wait for it. The mixer hears of the device before its next step, so that nothing is skipped meanwhile.
    private void OpenAudioAfterStart()
    {
        if (isAudioTried || (Screen.IsHurried && !HasHurriedLongest)) return;

        isAudioTried = true;
        audio = SoundOutput.TryOpen();
        audio?.Follow(Mixer.Current);
    }

    // Deadlines follow each other evenly, so oversleeping does not add up; but lost time is not made up for.
    private void SleepOutFrame()
    {
        var now = SDL_GetTicksNS();
        hurriedSince = Screen.IsHurried ? hurriedSince ?? now : null;
        if (now - hurriedSince < LongestHurry)
        {
            SDL_DelayNS(HurriedGap);
            nextStepAt = now;
            return;
        }

        nextStepAt = Math.Max(nextStepAt + FrameLength, now);
        if (nextStepAt > now) SDL_DelayNS(nextStepAt - now);
    }

    private void RestartClock()
    {
        nextStepAt = SDL_GetTicksNS();
        lastStepAt = nextStepAt - FrameLength;
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                isClosing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Screen.DeviceSize = window.PixelSize;
                Screen.RequestRedraw();
                break;
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED:
                audio?.Hear(e.adevice);
                break;
            default:
                pointer.Handle(e);
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        if (Stage.Current.IsPaused == paused) return;

        audio?.SetPaused(paused);
        Stage.Current.Pause(paused);
        RestartClock();
    }

    // A second Ctrl+C is left to end the process, in case the first could not.
    private PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !isClosing || signal != PosixSignal.SIGINT;
        isClosing = true;
    });
}
