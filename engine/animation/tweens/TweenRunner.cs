/*
 * Holds the playing tweens in the order they were added and moves them on once per Step, which
 * then drops the dead ones and those nested in a sequence, since the sequence seeks its parts
 * itself.
 */
namespace Pellory.Engine;

/// <summary>Plays the run's tweens, oldest first.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public static TweenRunner Current => PerRun<TweenRunner>.Value;

    public void Add(Tween tween) => tweens.Add(tween);

    public void Step()
    {
        // Tweens made by a callback wait for the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++) Advance(tweens[i]);

        tweens.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
    }

    public void ForEachOf(object owner, Action<Tween> action)
    {
        // The action must not add tweens, because a list that changes while it is enumerated
        // throws.
        foreach (var tween in tweens)
        {
            if (!tween.IsNested && tween.BelongsTo(owner)) action(tween);
        }
    }

    private static void Advance(Tween tween)
    {
        if (tween.IsNested) return;
        if (tween.HasLostTarget) tween.Kill();
        if (!tween.IsAlive) return;

        try
        {
            tween.Advance(tween.UsesRealTime ? Clock.UnscaledDelta : Clock.Delta);
        }
        catch (Exception exception)
        {
            // Ends the tween so that it does not throw again next frame, while the others still
            // advance.
            tween.Kill();
            Log.Exception(exception);
        }
    }
}
