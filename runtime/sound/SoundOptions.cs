namespace Pellory.Runtime;

/// <summary>How one sound is played.</summary>
public sealed record SoundOptions
{
    public static SoundOptions Default { get; } = new();

    /// <summary>In a full group, a sound takes the place of one whose priority is no higher.</summary>
    public int Priority { get; init; }

    public bool Loop { get; init; }

    /// <summary>Multiplied by the volume of the group.</summary>
    public float Volume { get; init; } = 1f;

    public float Pitch { get; init; } = 1f;

    public float FadeInSeconds { get; init; }
}
