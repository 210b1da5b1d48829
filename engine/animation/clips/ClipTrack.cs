namespace Pellory.Engine;

/// <summary>A value at a time, and the ease by which it is approached.</summary>
internal readonly record struct ClipKey(float Time, Vector4 Value, Ease Ease);

/// <summary>The keys of one property of one node. An empty path means the player's own node.</summary>
internal sealed record ClipTrack(string Path, ClipProperty Property, ClipKey[] Keys)
{
    public float Length => Keys[^1].Time;

    public Vector4 ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time) next++;
        if (next == 0) return Keys[0].Value;

        var from = Keys[next - 1];
        if (next == Keys.Length || Property == ClipProperty.Active) return from.Value;

        var to = Keys[next];
        return Vector4.Lerp(from.Value, to.Value, to.Ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
    }
}
