using SDL;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>
/// Where the mixer is played: the system's default sound output, pulled on from a thread of its own. When the output
/// goes away, as when the sound server restarts, it is opened again as soon as there is one, and the mixer goes on
/// where it was. Where the system's sound goes through a PulseAudio server, the game plays to the server itself
/// (<see cref="SoundServerOutput"/>); otherwise through the audio library (<see cref="AudioDevice"/>).
/// </summary>
internal abstract class SoundOutput : IDisposable
{
    // A sound server takes a moment to come back, and each try holds up a frame: they grow apart up to the longest.
    private const ulong FirstWaitNanoseconds = 250_000_000;
    private const ulong LongestWaitNanoseconds = 8_000_000_000;

    private ulong wait;

    /// <summary>The name of the output that sound plays on, as the system gives it.</summary>
    protected string DeviceName { get; set; } = "";

    /// <summary>When the next try to open the output is due, on the clock of SDL_GetTicksNS.</summary>
    protected ulong NextTryAt { get; private set; }

    /// <summary>Null, with a warning, when there is nothing to play sound on.</summary>
    public static SoundOutput? TryOpen()
    {
        // Asked for a sound card on a machine without one, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        if (GoesThroughSoundServer() && SoundServerOutput.TryConnect() is { } server) return server;

        return AudioDevice.TryOpenDefault();
    }

    /// <summary>Plays this mixer from now on; each run of the app has its own. Called once a frame.</summary>
    public abstract void Follow(Mixer current);

    /// <summary>Hears that a sound device has gone.</summary>
    public virtual void Hear(in SDL_AudioDeviceEvent removal)
    {
    }

    public abstract void SetPaused(bool paused);

    public abstract void Dispose();

    protected static void WarnOfNoDevice(string? reason) =>
        Log.Warning($"No audio device was found, so the game is silent. {reason}");

    /// <summary>Tells of the output's going, and has the next try made at once.</summary>
    protected void Lost()
    {
        (NextTryAt, wait) = (SDL_GetTicksNS(), FirstWaitNanoseconds);
        Log.Warning($"The sound output '{DeviceName}' went away; the game is silent until there is one again.");
    }

    /// <summary>Puts the next try off, longer each time.</summary>
    protected void WaitBeforeNextTry()
    {
        NextTryAt = SDL_GetTicksNS() + wait;
        wait = Math.Min(2 * wait, LongestWaitNanoseconds);
    }

    protected void PlaysAgain(string name)
    {
        DeviceName = name;
        Log.Info($"Sound plays again, on '{name}'.");
    }

    protected void Moved(string name)
    {
        DeviceName = name;
        Log.Info($"Sound now plays on '{name}', the system's default output.");
    }

    // The audio library is started only to learn which of its drivers it would play through, and stopped again.
    private static bool GoesThroughSoundServer()
    {
        if (!OperatingSystem.IsLinux() || !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return false;

        var driver = SDL_GetCurrentAudioDriver();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return driver == "pulseaudio";
    }
}
