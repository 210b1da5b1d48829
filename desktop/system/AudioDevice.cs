using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>
/// The system's default sound output, which pulls on the mixer from a thread of its own. When the output goes away,
/// as when the sound server restarts, it is opened again as soon as there is one, and the mixer goes on where it was.
/// Where the system's sound goes through a PulseAudio server, the game plays to the server itself.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockFrames = 1024;
    private const int FrameBytes = Mixer.Channels * sizeof(float);

    // A sound server takes a moment to come back, and each try holds up a frame: they grow apart up to the longest.
    private const ulong FirstWaitNanoseconds = 250_000_000;
    private const ulong LongestWaitNanoseconds = 8_000_000_000;

    // A move to a new default output comes with no news, so the output's name is looked at now and then.
    private const ulong NanosecondsBetweenLooks = 1_000_000_000;

    // A sound server that dies can leave the output without a word of its going; then it simply stops pulling.
    private const ulong LongestSilenceNanoseconds = 3_000_000_000;

    // How the sound server names the recording device that hears an output, before the output's name.
    private const string MonitorPrefix = "Monitor of ";

    // When the output last pulled on the mixer, on the clock of SDL_GetTicksNS.
    private static ulong lastPullAt;

    private readonly PulseOutput? server;
    private SDL_AudioStream* stream;
    private GCHandle mixer;
    private Link link;
    private bool hasPlayed;
    private string deviceName;
    private ulong nextTryAt;
    private ulong wait;
    private ulong nextLookAt;
    private bool isPaused;

    private AudioDevice(SDL_AudioStream* stream, GCHandle mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
        deviceName = NameOf(stream);
        Volatile.Write(ref lastPullAt, SDL_GetTicksNS());
    }

    private AudioDevice(PulseOutput server)
    {
        this.server = server;
        deviceName = "";
    }

    private enum Link
    {
        Connecting,
        Playing,
        Waiting,
        Silent,
    }

    private bool IsLost => stream == null;

    /// <summary>Null, with a warning, when there is nothing to play sound on.</summary>
    public static AudioDevice? TryOpen()
    {
        // Asked for a sound card on a machine without one, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        if (GoesThroughSoundServer() && PulseOutput.TryStart(isCorked: false) is { } server)
            return new AudioDevice(server);

        var handle = GCHandle.Alloc(null);
        var stream = OpenDefault(handle);
        if (stream == null)
        {
            WarnOfNoDevice(SDL_GetError());
            handle.Free();
            return null;
        }

        return new AudioDevice(stream, handle);
    }

    /// <summary>Plays this mixer from now on; each run of the app has its own. Called once a frame.</summary>
    public void Follow(Mixer current)
    {
        current.HasDevice = link != Link.Silent;
        var now = SDL_GetTicksNS();
        if (server != null)
        {
            server.Source = current;
            FollowServer(server, now);
            return;
        }

        mixer.Target = current;
        if (IsLost && now >= nextTryAt) TryReopen();
        if (IsLost || now < nextLookAt) return;

        nextLookAt = now + NanosecondsBetweenLooks;
        if (!isPaused && now - Math.Min(now, Volatile.Read(ref lastPullAt)) > LongestSilenceNanoseconds)
        {
            if (!TryWakeDriver()) Lose();
        }
        else if (NameOf(stream) is var name && name != deviceName) Moved(name);
    }

    /// <summary>Hears that a sound device has gone.</summary>
    public void Hear(in SDL_AudioDeviceEvent removal)
    {
        if (server != null || IsLost || removal.recording) return;

        // The system moves a stream on the default output to a new default by itself, but when the last output goes
        // it tells only of that device, and leaves the stream where it was.
        if (removal.which == SDL_GetAudioStreamDevice(stream) || !IsPresent(NameOf(stream))) Lose();
    }

    public void SetPaused(bool paused)
    {
        isPaused = paused;
        Volatile.Write(ref lastPullAt, SDL_GetTicksNS());
        server?.SetCorked(paused);
        if (server != null || IsLost) return;

        if (paused) SDL_PauseAudioStreamDevice(stream);
        else SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (server != null)
        {
            server.Dispose();
            return;
        }

        if (!IsLost) SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    private static void WarnOfNoDevice(string? reason) =>
        Log.Warning($"No audio device was found, so the game is silent. {reason}");

    // The audio library is started only to learn which of its drivers it would play through, and stopped again.
    private static bool GoesThroughSoundServer()
    {
        if (!OperatingSystem.IsLinux() || !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return false;

        var driver = SDL_GetCurrentAudioDriver();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return driver == "pulseaudio";
    }

    // A connection that fails before it has ever played means there is no sound to be had, as a device that does not
    // open; one that fails later is the output's going, and is tried again as any lost device.
    private void FollowServer(PulseOutput server, ulong now)
    {
        switch (link)
        {
            case Link.Waiting when now >= nextTryAt:
                server.Reconnect();
                link = Link.Connecting;
                break;
            case Link.Connecting when server.HasFailed && !hasPlayed:
                link = Link.Silent;
                WarnOfNoDevice(server.Failure);
                break;
            case Link.Connecting when server.HasFailed:
                WaitBeforeNextTry();
                link = Link.Waiting;
                break;
            case Link.Connecting when server.OutputName is { } name:
                deviceName = name;
                link = Link.Playing;
                if (hasPlayed) Log.Info($"Sound plays again, on '{deviceName}'.");
                hasPlayed = true;
                break;
            case Link.Playing when server.HasFailed:
                link = Link.Waiting;
                (nextTryAt, wait) = (now, FirstWaitNanoseconds);
                WarnOfGoing();
                break;
            case Link.Playing when server.OutputName is { } name && name != deviceName:
                Moved(name);
                break;
        }
    }

    private void WaitBeforeNextTry()
    {
        nextTryAt = SDL_GetTicksNS() + wait;
        wait = Math.Min(2 * wait, LongestWaitNanoseconds);
    }

    private void WarnOfGoing() =>
        Log.Warning($"The sound output '{deviceName}' went away; the game is silent until there is one again.");

    private static SDL_AudioStream* OpenDefault(GCHandle mixer)
    {
        // Each output comes with a recording device that hears it, opened only to wake the driver.
        SDL_SetHint(SDL_HINT_AUDIO_INCLUDE_MONITORS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var opened = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null, &Supply, GCHandle.ToIntPtr(mixer));
        if (opened == null)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        SDL_SetAudioStreamFormat(opened, &format, null);
        SDL_ResumeAudioStreamDevice(opened);
        return opened;
    }

    private static string NameOf(SDL_AudioStream* stream) => NameOf(SDL_GetAudioStreamDevice(stream));

    private static string NameOf(SDL_AudioDeviceID device) => SDL_GetAudioDeviceName(device) ?? "";

    private static bool IsPresent(string name)
    {
        int count;
        var devices = SDL_GetAudioPlaybackDevices(&count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (NameOf(devices[i]) == name) return true;
            }

            return false;
        }
        finally
        {
            SDL_free(devices);
        }
    }

    // When the connection to the sound server dies at a moment that the output's thread is not waiting on it, that
    // thread goes on to wait for news that never comes: the output stops pulling, and nothing tells of its going.
    // Destroying its stream then would wait for that thread forever, and shutting the driver down would free the
    // output while the driver still had news of it to hand over. Opening another device, and closing it if it opens,
    // wakes the driver's threads instead: the sleeping one finds the connection dead, and the output's going is then
    // told, and heard, as any other's. The device is the sound server's recording device that hears the output, which
    // fails to open on a dead connection; nothing is ever read from it. No other recording device, such as a
    // microphone, is ever opened: without the output's own, the output is given up as before.
    private bool TryWakeDriver()
    {
        if (SDL_GetCurrentAudioDriver() != "pulseaudio") return false;

        int count;
        var devices = SDL_GetAudioRecordingDevices(&count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (NameOf(devices[i]) != MonitorPrefix + deviceName) continue;

                var opened = SDL_OpenAudioDevice(devices[i], null);
                if (opened != 0) SDL_CloseAudioDevice(opened);
                return true;
            }

            return false;
        }
        finally
        {
            SDL_free(devices);
        }
    }

    private void Moved(string name)
    {
        deviceName = name;
        Log.Info($"Sound now plays on '{name}', the system's default output.");
    }

    // A sound server that has gone takes the audio driver's connection with it, so the driver starts afresh.
    private void Lose()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        (nextTryAt, wait) = (SDL_GetTicksNS(), FirstWaitNanoseconds);
        WarnOfGoing();
    }

    private void TryReopen()
    {
        stream = OpenDefault(mixer);
        if (IsLost)
        {
            WaitBeforeNextTry();
            return;
        }

        deviceName = NameOf(stream);
        Volatile.Write(ref lastPullAt, SDL_GetTicksNS());
        Log.Info($"Sound plays again, on '{deviceName}'.");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        Volatile.Write(ref lastPullAt, SDL_GetTicksNS());
        if (GCHandle.FromIntPtr(mixer).Target is not Mixer source) return;

        var block = stackalloc float[BlockFrames * Mixer.Channels];
        for (var frames = bytesWanted / FrameBytes; frames > 0; frames -= BlockFrames)
        {
            var count = Math.Min(frames, BlockFrames);
            source.Mix(new Span<float>(block, count * Mixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)block, count * FrameBytes);
        }
    }
}
