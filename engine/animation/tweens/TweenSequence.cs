namespace Pellory.Engine;

/// <summary>
/// Tweens, pauses and calls on one timeline, played as one tween. Its ease paces the whole timeline. It belongs to
/// the targets of all its parts, and ends when any of them is destroyed.
/// </summary>
public sealed class TweenSequence : Tween
{
    private const float BeforeStart = -1;

    private readonly List<Entry> entries = [];
    private float lastAppendTime;
    private float position = BeforeStart;

    internal TweenSequence()
        : base(null, 0, Ease.Linear)
    {
    }

    internal override bool HasLostTarget
    {
        get
        {
            foreach (var entry in entries)
            {
                if (entry.Tween.HasLostTarget) return true;
            }

            return base.HasLostTarget;
        }
    }

    /// <summary>Plays the tween after everything added so far.</summary>
    public TweenSequence Append(Tween tween)
    {
        lastAppendTime = Duration;
        return Insert(lastAppendTime, tween);
    }

    /// <summary>Plays the tween together with the one appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastAppendTime, tween);

    /// <summary>Plays the tween at a time of the sequence. Give it its delay and loops first.</summary>
    public TweenSequence Insert(float time, Tween tween)
    {
        if (float.IsInfinity(tween.Length)) throw new ArgumentException("A sequence cannot hold an endless tween.");

        var start = MathF.Max(time, 0) + tween.Delay;
        var entry = new Entry(tween, start, start + tween.Length);
        entries.Insert(entries.FindLastIndex(other => other.Start <= start) + 1, entry);
        tween.IsNested = true;
        Duration = MathF.Max(Duration, entry.End);
        return this;
    }

    public TweenSequence AppendWait(float seconds)
    {
        lastAppendTime = Duration;
        Duration += MathF.Max(seconds, 0);
        return this;
    }

    public TweenSequence AppendCall(Action action) => Append(After(0, action));

    internal override bool BelongsTo(object owner)
    {
        foreach (var entry in entries)
        {
            if (entry.Tween.BelongsTo(owner)) return true;
        }

        return base.BelongsTo(owner);
    }

    private protected override void Apply(float share) => MoveTo(Math.Clamp(share, 0, 1) * Duration);

    private protected override void FinishLoop(bool ranBackwards, LoopMode mode)
    {
        if (!ranBackwards) MoveTo(Duration);
        if (ranBackwards || mode == LoopMode.Restart) MoveTo(BeforeStart);
    }

    private void MoveTo(float time)
    {
        var from = position;
        position = time;
        if (time >= from) PlayForwards(from, time);
        else PlayBackwards(from, time);
    }

    private void PlayForwards(float from, float to)
    {
        for (var i = 0; i < entries.Count && entries[i].Start <= to; i++)
        {
            var (tween, start, end) = entries[i];
            if (end <= from) continue;

            // An earlier part's callback may have ended the sequence or destroyed a target.
            if (tween.HasLostTarget) Kill();
            if (!IsAlive) return;

            tween.Seek(to >= end ? tween.Length : to - start);
            if (to >= end && tween.IsAlive) tween.ReportCompletion();
        }
    }

    private void PlayBackwards(float from, float to)
    {
        for (var i = entries.Count - 1; i >= 0 && IsAlive; i--)
        {
            var (tween, start, end) = entries[i];
            if (start <= from && end > to) tween.Seek(MathF.Max(to - start, 0));
        }
    }

    private readonly record struct Entry(Tween Tween, float Start, float End);
}
