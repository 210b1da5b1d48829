using System.Collections;

namespace Arrow;

/// <summary>Routines that move a chain of points, head first, along its own track as a snake moves.</summary>
public sealed class ChainMotion(List<Vector3> positions)
{
    /// <summary>The share of a frame that a step may run over without being given another.</summary>
    private const float FrameSlack = 0.05f;

    /// <summary>Called with the chain to draw after every change. In mid-step it has one point more.</summary>
    public Action<List<Vector3>>? onUpdateList { get; init; }

    /// <summary>Called with the point that a step leaves, and whether the head is leading.</summary>
    public Action<Vector3, bool>? onPositionRemove { get; init; }

    /// <summary>Called with the point that a step reaches, and whether the head is leading.</summary>
    public Action<Vector3, bool>? onPositionAdd { get; init; }

    /// <summary>Called when the whole motion is over.</summary>
    public Action<List<Vector3>>? onCompleted { get; init; }

    /// <summary>Leads the head straight on, after a delay of <paramref name="df"/> seconds.</summary>
    public IEnumerator MovePositionsInDirection(
        Vector3 direction, int totalStepToMove, float totalMoveTime, float gridSize, float df)
    {
        yield return Wait.Seconds(df);
        var steps = ZorvListPool.Spawn<Vector3>();
        for (var k = 1; k <= totalStepToMove && positions.Count > 0; k++)
        {
            steps.Add(positions[0] + k * gridSize * direction);
        }

        yield return MovePositionsInSteps(steps, totalMoveTime, fromHead: true);
        ZorvListPool.Despawn(steps);
        onCompleted?.Invoke(positions);
    }

    /// <summary>Leads the head through the points, then backs up to exactly where the chain began.</summary>
    public IEnumerator MovePositionsPingPong(List<Vector3> nextPositions, float totalMoveTime)
    {
        var wayBack = ZorvListPool.Spawn<Vector3>();
        yield return MovePositionsInSteps(nextPositions, totalMoveTime / 2, fromHead: true, trail: wayBack);
        wayBack.Reverse();
        yield return MovePositionsInSteps(wayBack, totalMoveTime / 2, fromHead: false);
        ZorvListPool.Despawn(wayBack);
        onCompleted?.Invoke(positions);
    }

    /// <param name="trail">Takes the points that are left behind, in that order.</param>
    private IEnumerator MovePositionsInSteps(
        List<Vector3> nextPositions, float totalMoveTime, bool fromHead, List<Vector3>? trail = null)
    {
        if (positions.Count == 0) yield break;

        var stepTime = totalMoveTime / nextPositions.Count;
        var drawn = ZorvListPool.Spawn<Vector3>();
        var progress = 0f;
        foreach (var target in nextPositions)
        {
            while (stepTime > 0 && progress < 1)
            {
                Slide(drawn, target, progress, fromHead);
                onUpdateList?.Invoke(drawn);
                yield return null;
                progress += 1f / FramesFor(stepTime);
            }

            // What an uneven frame has left over goes to the next step.
            progress--;
            var left = ApplyPositionChange(target, fromHead);
            trail?.Add(left);
            onUpdateList?.Invoke(positions);
        }

        ZorvListPool.Despawn(drawn);
    }

    /// <summary>A step takes whole frames, so that the eye can follow the fastest arrow round a corner.</summary>
    private static float FramesFor(float stepTime) => Math.Max(1, MathF.Ceiling(stepTime / Clock.Delta - FrameSlack));

    /// <summary>The chain part of the way through a step: both of its ends slide, and the rest lies still.</summary>
    private void Slide(List<Vector3> drawn, Vector3 target, float share, bool fromHead)
    {
        drawn.Clear();
        if (fromHead) drawn.Add(target);
        drawn.AddRange(positions);
        if (!fromHead) drawn.Add(target);

        var forward = fromHead ? share : 1 - share;
        var head = Vector3.Lerp(drawn[1], drawn[0], forward);
        var tail = Vector3.Lerp(drawn[^1], drawn[^2], forward);
        (drawn[0], drawn[^1]) = (head, tail);
    }

    /// <summary>Makes one whole step, and answers the point that it leaves.</summary>
    private Vector3 ApplyPositionChange(Vector3 nextPoint, bool fromHead)
    {
        var trailing = fromHead ? positions.Count - 1 : 0;
        var left = positions[trailing];
        positions.RemoveAt(trailing);
        positions.Insert(fromHead ? 0 : positions.Count, nextPoint);
        onPositionRemove?.Invoke(left, fromHead);
        onPositionAdd?.Invoke(nextPoint, fromHead);
        return left;
    }
}
