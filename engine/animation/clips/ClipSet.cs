namespace Pellory.Engine;

/// <summary>The named clips that a layout gives a <see cref="ClipPlayer"/>.</summary>
public sealed class ClipSet
{
    private ClipSet(Clip[] clips) => Clips = clips;

    public IReadOnlyList<Clip> Clips { get; }

    /// <summary>Reads clips written one after another: <c>Idle loop { ... } Jump { ... }</c>.</summary>
    public static ClipSet Parse(string text)
    {
        var clips = ClipText.Split(text, '}').Select(clip => Clip.Parse(clip + "}")).ToArray();
        if (clips.DistinctBy(clip => clip.Name).Count() < clips.Length)
        {
            throw new FormatException("Two clips have the same name.");
        }

        return new ClipSet(clips);
    }
}
