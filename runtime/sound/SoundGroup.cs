namespace Pellory.Runtime;

/// <summary>
/// Sounds that share a volume, a mute switch and a number of voices. It sits on a node below the
/// <see cref="SoundComponent"/>, which gives the group its name.
/// </summary>
public sealed class SoundGroup : Component
{
    private const int DefaultVoices = 8;

    public string Name => Node.Name;

    /// <summary>The most sounds that play at once.</summary>
    public int Voices { get; set; } = DefaultVoices;

    /// <summary>The group's fader in the mixer. A <see cref="SoundSource"/> put on it follows the group.</summary>
    public SoundBus Bus { get; } = new();

    public float Volume
    {
        get => Bus.Volume;
        set => Bus.Volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Muted
    {
        get => Bus.Muted;
        set => Bus.Muted = value;
    }
}
