namespace Pellory.Engine;

/// <summary>Plays a clip from a scene object, and falls silent when that object is switched off.</summary>
public sealed class SoundSource : Component
{
    private const int MiddlePriority = 128;

    private Voice? voice;

    public AudioClip? Clip { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>A rank for whoever shares out a limited number of sources. The mixer itself drops no voice.</summary>
    public int Priority { get; set; } = MiddlePriority;

    public float Volume { get; set => Set(ref field, value); } = 1;

    public float Pitch { get; set => Set(ref field, value); } = 1;

    public bool Loop { get; set => Set(ref field, value); }

    public bool Muted { get; set => Set(ref field, value); }

    public SoundBus? Bus { get; set => Set(ref field, value); }

    public bool IsPlaying => voice is { IsPlaying: true };

    /// <summary>Plays the clip from its start, in place of what the source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null || !Enabled || !Node.ActiveInHierarchy) return;

        voice = Mixer.Current.Play(Clip, Volume, Pitch, Loop, bus: Bus);
        voice.Muted = Muted;
    }

    public void Pause() => voice?.Pause();

    public void Resume() => voice?.Resume();

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();

    private void Set<T>(ref T setting, T value)
    {
        setting = value;
        if (voice == null) return;

        voice.Volume = Volume;
        voice.Pitch = Pitch;
        voice.Loop = Loop;
        voice.Muted = Muted;
        voice.Bus = Bus;
    }
}
