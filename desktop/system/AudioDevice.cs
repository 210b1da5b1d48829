using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>The system's default sound output, which pulls on the mixer from a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockFrames = 1024;
    private const int FrameBytes = Mixer.Channels * sizeof(float);

    private readonly SDL_AudioStream* stream;
    private GCHandle mixer;

    private AudioDevice(SDL_AudioStream* stream, GCHandle mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>Null, with a warning, when there is nothing to play sound on.</summary>
    public static AudioDevice? TryOpen()
    {
        // Asked for a sound card on a machine without one, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        var handle = GCHandle.Alloc(null);
        SDL_AudioStream* stream = null;
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null, &Supply, GCHandle.ToIntPtr(handle));
        }

        if (stream == null)
        {
            Log.Warning($"No audio device was found, so the game is silent. {SDL_GetError()}");
            handle.Free();
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        SDL_SetAudioStreamFormat(stream, &format, null);
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream, handle);
    }

    /// <summary>Plays this mixer from now on; each run of the app has its own.</summary>
    public void Follow(Mixer current)
    {
        current.HasDevice = true;
        mixer.Target = current;
    }

    public void SetPaused(bool paused)
    {
        if (paused) SDL_PauseAudioStreamDevice(stream);
        else SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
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
