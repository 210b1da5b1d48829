using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>The system's default sound output, opened through the audio library, which pulls on the mixer.</summary>
internal sealed unsafe class AudioDevice : SoundOutput
{
    private const int BlockFrames = 1024;
    private const int FrameBytes = Mixer.Channels * sizeof(float);

    // A move to a new default output comes with no news, so the output's name is looked at now and then.
    private const ulong NanosecondsBetweenLooks = 1_000_000_000;

    // A sound server that dies can leave the output without a word of its going; then it simply stops pulling.
    private const ulong LongestSilenceNanoseconds = 3_000_000_000;

    // When the output last pulled on the mixer, on the clock of SDL_GetTicksNS.
    private static ulong lastPullAt;

    private SDL_AudioStream* stream;
    private GCHandle mixer;
    private ulong nextLookAt;
    private bool isPaused;

    private AudioDevice(SDL_AudioStream* stream, GCHandle mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
        DeviceName = NameOf(stream);
        Volatile.Write(ref lastPullAt, SDL_GetTicksNS());
    }

    private bool IsLost => stream == null;

    /// <summary>Null, with a warning, when there is nothing to play sound on.</summary>
    public static AudioDevice? TryOpenDefault()
    {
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

    public override void Follow(Mixer current)
    {
        current.HasDevice = true;
        mixer.Target = current;
        var now = SDL_GetTicksNS();
        if (IsLost && now >= NextTryAt) TryReopen();
        if (IsLost || now < nextLookAt) return;

        nextLookAt = now + NanosecondsBetweenLooks;
        if (!isPaused && now - Math.Min(now, Volatile.Read(ref lastPullAt)) > LongestSilenceNanoseconds) Lose();
        else if (NameOf(stream) is var name && name != DeviceName) Moved(name);
    }

    public override void Hear(in SDL_AudioDeviceEvent removal)
    {
        if (IsLost || removal.recording) return;

        // The system moves a stream on the default output to a new default by itself, but when the last output goes
        // it tells only of that device, and leaves the stream where it was.
        if (removal.which == SDL_GetAudioStreamDevice(stream) || !IsPresent(NameOf(stream))) Lose();
    }

    public override void SetPaused(bool paused)
    {
        isPaused = paused;
        Volatile.Write(ref lastPullAt, SDL_GetTicksNS());
        if (IsLost) return;

        if (paused) SDL_PauseAudioStreamDevice(stream);
        else SDL_ResumeAudioStreamDevice(stream);
    }

    public override void Dispose()
    {
        if (!IsLost) SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    private static SDL_AudioStream* OpenDefault(GCHandle mixer)
    {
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

    // A sound server that has gone takes the audio driver's connection with it, so the driver starts afresh.
    private void Lose()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Lost();
    }

    private void TryReopen()
    {
        stream = OpenDefault(mixer);
        if (IsLost)
        {
            WaitBeforeNextTry();
            return;
        }

        Volatile.Write(ref lastPullAt, SDL_GetTicksNS());
        PlaysAgain(NameOf(stream));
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
