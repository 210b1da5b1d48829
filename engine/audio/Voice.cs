namespace Pellory.Engine;

/// <summary>One playing of a clip. It is steered from the main thread while the audio device draws on it.</summary>
public sealed class Voice
{
    private const float NoSeek = -1;
    private const float SlowestPitch = 0.01f;
    private const float FastestPitch = 8;

    private volatile State state;
    private State afterFade;
    private float fade = 1;
    private float fadePerSecond;
    private double time;
    private float seekTo = NoSeek;

    // These two belong to the device's thread.
    private Resampler? resampler;
    private float? lastGain;

    internal Voice(AudioClip clip) => Clip = clip;

    private enum State
    {
        Playing,
        Paused,
        Finished,
    }

    public AudioClip Clip { get; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed: 2 plays an octave higher in half the time.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Muted { get; set; }

    public SoundBus? Bus { get; set; }

    public bool IsPlaying => state == State.Playing;

    public bool IsPaused => state == State.Paused;

    /// <summary>The voice reached its end or was stopped, and will not sound again.</summary>
    public bool IsFinished => state == State.Finished;

    /// <summary>How loud the voice is now, with its fade, mute and bus.</summary>
    public float Gain => Muted ? 0 : Math.Max(0, Volume * fade * (Bus?.Gain ?? 1));

    /// <summary>The place in the clip, in seconds.</summary>
    public float Time
    {
        get => (float)time;
        set => time = seekTo = Math.Clamp(value, 0, Clip.Length);
    }

    /// <summary>Why the clip could not be read to its end, if it could not.</summary>
    internal Exception? Fault { get; private set; }

    /// <summary>The device last heard the voice above silence, so it must still be eased out.</summary>
    internal bool IsSounding => lastGain > 0;

    private float Speed => Math.Clamp(Pitch, SlowestPitch, FastestPitch);

    public void Pause(float fadeOut = 0) => FadeOut(fadeOut, State.Paused);

    public void Stop(float fadeOut = 0) => FadeOut(fadeOut, State.Finished);

    public void Resume(float fadeIn = 0)
    {
        if (IsFinished || afterFade == State.Finished) return;

        if (IsPaused) fade = 0;
        FadeIn(fadeIn);
        state = afterFade = State.Playing;
    }

    internal void Begin(float fadeIn)
    {
        fade = 0;
        FadeIn(fadeIn);
    }

    internal void StepFade(float seconds)
    {
        if (fadePerSecond == 0) return;

        fade = Math.Clamp(fade + fadePerSecond * seconds, 0, 1);
        if (fade == 0 && fadePerSecond < 0 && IsPlaying) state = afterFade;
        if (fade == (fadePerSecond < 0 ? 0 : 1)) fadePerSecond = 0;
    }

    /// <summary>Moves through the clip without reading it, for when nothing listens.</summary>
    internal void Skip(float seconds)
    {
        if (!IsPlaying) return;

        MoveOn(seconds);
        if (!Loop && time >= Clip.Length) state = State.Finished;
    }

    /// <summary>Adds the voice's next frames to the output. Runs on the device's thread.</summary>
    internal void MixInto(Span<Vector2> output, bool silenced)
    {
        var playing = IsPlaying && !silenced;
        if (!playing && !IsSounding) return;

        try
        {
            Render(output, playing ? Gain : 0);
        }
        catch (Exception error)
        {
            // A streamed file may turn out to be damaged half way through.
            Fault = error;
            Finish();
        }
    }

    // The gain glides across the block, since a step in it would be heard as a click.
    private void Render(Span<Vector2> output, float targetGain)
    {
        resampler ??= new Resampler(Clip.OpenReader());
        var seek = Interlocked.Exchange(ref seekTo, NoSeek);
        if (seek >= 0) resampler.Seek((long)(seek * Clip.SampleRate));

        var gain = lastGain ?? targetGain;
        var glide = (targetGain - gain) / output.Length;
        var step = (double)Speed * Clip.SampleRate / Mixer.SampleRate;
        lastGain = targetGain;
        MoveOn(output.Length / (float)Mixer.SampleRate);

        foreach (ref var mixed in output)
        {
            if (!resampler.Next(step, Loop, out var frame))
            {
                Finish();
                return;
            }

            gain += glide;
            mixed += frame * gain;
        }
    }

    private void MoveOn(float seconds)
    {
        var moved = time + seconds * Speed;
        time = Loop && Clip.Length > 0 ? moved % Clip.Length : Math.Min(moved, Clip.Length);
    }

    private void Finish()
    {
        lastGain = 0;
        state = State.Finished;
    }

    private void FadeIn(float seconds)
    {
        fadePerSecond = seconds > 0 ? 1 / seconds : 0;
        if (seconds <= 0) fade = 1;
    }

    private void FadeOut(float seconds, State then)
    {
        if (IsFinished) return;

        if (afterFade != State.Finished) afterFade = then;
        if (seconds > 0 && IsPlaying) fadePerSecond = -1 / seconds;
        else state = afterFade;
    }
}
