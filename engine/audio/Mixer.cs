using System.Runtime.InteropServices;

namespace Pellory.Engine;

/// <summary>
/// Sums the playing voices into stereo sound. The host's audio device pulls on it; without one, voices move on with
/// the frames and nothing is decoded.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    // Above this level the sum is bent towards full scale instead of being cut off.
    private const float SoftLimit = 0.8f;

    // Replaced, never changed, so the device's thread can walk it without a lock.
    private volatile Voice[] voices = [];

    public static Mixer Current => PerRun<Mixer>.Value;

    /// <summary>Holds every voice where it is.</summary>
    public bool Paused { get; set; }

    /// <summary>Set by a host whose device calls <see cref="Mix"/>.</summary>
    public bool HasDevice { get; set; }

    public IReadOnlyList<Voice> Voices => voices;

    public Voice Play(
        AudioClip clip, float volume = 1, float pitch = 1, bool loop = false, float fadeIn = 0, SoundBus? bus = null)
    {
        var voice = new Voice(clip) { Volume = volume, Pitch = pitch, Loop = loop, Bus = bus };
        voice.Begin(fadeIn);
        voices = [.. voices, voice];
        return voice;
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples. Called on the device's thread.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        foreach (var voice in voices) voice.MixInto(frames, Paused);

        foreach (ref var sample in samples)
        {
            if (Math.Abs(sample) > SoftLimit) sample = Limit(sample);
        }
    }

    internal void Step(float seconds)
    {
        foreach (var voice in voices)
        {
            if (!Paused)
            {
                voice.StepFade(seconds);
                if (!HasDevice) voice.Skip(seconds);
            }

            if (voice.IsFinished && !(HasDevice && voice.IsSounding)) Remove(voice);
        }
    }

    private static float Limit(float sample)
    {
        const float headroom = 1 - SoftLimit;
        return MathF.CopySign(SoftLimit + headroom * MathF.Tanh((Math.Abs(sample) - SoftLimit) / headroom), sample);
    }

    private void Remove(Voice voice)
    {
        voices = Array.FindAll(voices, other => other != voice);
        if (voice.Fault != null) Log.Warning($"The sound '{voice.Clip.Name}' is damaged. {voice.Fault.Message}");
    }
}
