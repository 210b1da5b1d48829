namespace Pellory.Engine;

/// <summary>A moment of a <see cref="Clip"/> that its player reports.</summary>
public readonly record struct ClipEvent(float Time, string Name, string Argument = "");

/// <summary>Keyframed changes to a node and its descendants, played by a <see cref="ClipPlayer"/>.</summary>
public sealed class Clip
{
    private readonly List<ClipEvent> events = [];

    internal Clip(string name, ClipTrack[] tracks)
    {
        Name = name;
        Tracks = tracks;
        Length = tracks.Length == 0 ? 0 : tracks.Max(track => track.Length);
    }

    public string Name { get; }

    /// <summary>The time of the last key, in seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loops { get; init; }

    public float Speed { get; init; } = 1;

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal ClipTrack[] Tracks { get; }

    /// <summary>
    /// Reads <c>Name loop speed=2 { track; track }</c>, where all but the tracks may be left out. A track is
    /// <c>[path.]property time:value [Ease] time:value ...</c>; an ease holds for the keys after it. See
    /// <see cref="ClipProperty"/> for the properties.
    /// </summary>
    /// <example><c>Content.scale 0:0.8 OutBack 0.3:1; alpha 0:0 0.15:1</c></example>
    public static Clip Parse(string text) => ClipText.ReadClip(text);

    public void AddEvent(ClipEvent clipEvent) =>
        events.Insert(events.FindLastIndex(other => other.Time <= clipEvent.Time) + 1, clipEvent);

    /// <summary>A copy that shares the keys but has its own events.</summary>
    internal Clip CopyAs(string name)
    {
        var copy = new Clip(name, Tracks) { Loops = Loops, Speed = Speed };
        copy.events.AddRange(events);
        return copy;
    }
}
