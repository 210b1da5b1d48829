namespace Pellory.Engine;

/// <summary>One fader shared by many voices, such as all music or all effects.</summary>
public sealed class SoundBus
{
    public float Volume { get; set; } = 1;

    public bool Muted { get; set; }

    internal float Gain => Muted ? 0 : Volume;
}
