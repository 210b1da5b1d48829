/*
 * Builds a Level by random trial. Run sorts the cells by distance from the centre, LayArrow
 * sketches strands near the front of that list and places the one with the best Merit, and
 * GrowTail then lengthens the placed strands. Sketching and growing share NextCell, which chooses
 * one step at a time. A sketch stays outside the tangle until Place, so the scoring helpers count
 * its cells as taken themselves.
 */
namespace Pellory.Levels;

/// <summary>
/// Makes one attempt at a board. Arrows are laid from the centre outwards, so that each can lie across the way out
/// of the earlier ones; then their tails grow into the gaps.
/// </summary>
internal sealed class Weaver(LevelPlan plan, Random random)
{
    private const int SketchesPerArrow = 24;
    private const int Frontier = 10;
    private const float PocketCost = 2.5f;
    private const float ChainWorth = 2;

    private readonly Tangle tangle = new(plan.Shape);
    private readonly Dictionary<Strand, int> chainsAhead = [];
    private readonly Dictionary<Strand, int> chainsBehind = [];

    public Level Run()
    {
        var centre = new Vector2(plan.Shape.Columns - 1, plan.Shape.Rows - 1) / 2;
        var heads = plan.Shape.Cells.OrderBy(cell => Vector2.Distance(new Vector2(cell.X, cell.Y), centre)).ToList();
        while (heads.Count > 0)
        {
            LayArrow(heads);
            heads.RemoveAll(cell => !tangle.IsOpen(cell));
        }

        // OrderBy reads the lengths before the first strand grows, so growth does not reshuffle
        // the order.
        foreach (var strand in tangle.Strands.OrderBy(strand => strand.Cells.Count)) GrowTail(strand);
        return tangle.ToLevel();
    }

    /// <summary>Lays the best of several sketches near the centre, dropping the cells that can be no head.</summary>
    private void LayArrow(List<Cell> heads)
    {
        var length = PickLength();
        var sketches = new List<Strand>();
        while (sketches.Count < SketchesPerArrow && heads.Count > 0)
        {
            var head = heads[random.Next(Math.Min(Frontier, heads.Count))];
            var before = sketches.Count;
            sketches.AddRange(Cell.Steps.Select(direction => Sketch(head, direction, length)).OfType<Strand>());
            // A head that allows no sketch in any direction leaves the list for the rest of the
            // run, or the loop could spin on dead cells. If the list empties without a sketch,
            // MaxBy gives null and nothing is placed.
            if (sketches.Count == before) heads.Remove(head);
        }

        if (sketches.MaxBy(sketch => Merit(sketch, length)) is not { } best) return;

        tangle.Place(best);
        // A new strand can lengthen existing chains, so lengths remembered while scoring this
        // arrow no longer hold.
        chainsAhead.Clear();
        chainsBehind.Clear();
    }

    /// <summary>Mostly short and middling arrows, with now and then a long one.</summary>
    private int PickLength()
    {
        const int Shortest = 4;
        var longest = Math.Min(plan.Weave.Longest, plan.Shape.Cells.Count / 4);
        var roll = random.NextSingle();
        // Squaring the roll favours short arrows: with a longest of 12, a roll of 0.5 gives 4 +
        // (int)(0.25 * 9) = 6.
        return Shortest + (int)(roll * roll * (longest - Shortest + 1));
    }

    private Strand? Sketch(Cell head, Cell direction, int length)
    {
        var neck = head - direction;
        if (!tangle.IsOpen(neck)) return null;

        var strand = tangle.Sketch(head, direction);
        var awaited = strand.Awaited();
        if (!tangle.CanTake(strand, awaited, head) || !tangle.CanTake(strand, awaited, neck)) return null;

        // Cells run from head to tail, and NextCell needs two of them to know its heading.
        strand.Cells.AddRange([head, neck]);
        while (strand.Cells.Count < length && NextCell(strand, awaited) is { } cell) strand.Cells.Add(cell);
        return strand;
    }

    private void GrowTail(Strand strand)
    {
        var awaited = strand.Awaited();
        while (NextCell(strand, awaited) is { } cell) tangle.Extend(strand, cell);
    }

    private Cell? NextCell(Strand strand, HashSet<Strand> awaited)
    {
        var tail = strand.Cells[^1];
        var heading = tail - strand.Cells[^2];
        var lastTurn = LastTurn(strand.Cells);
        Cell? best = null;
        var bestLiking = float.MinValue;
        foreach (var step in Cell.Steps)
        {
            if (!tangle.CanTake(strand, awaited, tail + step)) continue;

            // With Hug 0.6 and Straight 0.9, going straight beside two open cells scores the roll
            // minus 0.3, so a turn into a closed corner often wins.
            var liking = random.NextSingle() - plan.Weave.Hug * OpenNeighbours(strand, tail + step)
                + (step == heading ? plan.Weave.Straight : plan.Weave.Curl * lastTurn * Turn(heading, step));
            if (liking > bestLiking) (best, bestLiking) = (tail + step, liking);
        }

        return best;
    }

    private float Merit(Strand sketch, int length)
    {
        var waiters = sketch.Cells.SelectMany(tangle.PassersOf).ToList();
        var chain = LongestChain(sketch.Blockers, chainsAhead, strand => strand.Blockers)
            + LongestChain(waiters, chainsBehind, strand => strand.Waiters);
        var freeArrowsBlocked = waiters.Distinct().Count(waiter => waiter.Blockers.Count == 0);
        // An open cell with no open neighbour is lost to later arrows, which need both a head and
        // a neck.
        var pockets = sketch.Cells.SelectMany(cell => Cell.Steps.Select(step => cell + step)).Distinct()
            .Count(cell => IsOpen(sketch, cell) && OpenNeighbours(sketch, cell) == 0);
        var exposure = sketch.Cells.Average(cell => (float)OpenNeighbours(sketch, cell));

        return plan.Depth * (ChainWorth * chain + freeArrowsBlocked) - PocketCost * pockets - exposure
            + 4f * sketch.Cells.Count / length + random.NextSingle();
    }

    private bool IsOpen(Strand sketch, Cell cell) => tangle.IsOpen(cell) && !sketch.Cells.Contains(cell);

    private int OpenNeighbours(Strand sketch, Cell cell) => Cell.Steps.Count(step => IsOpen(sketch, cell + step));

    private static int LongestChain(
        IEnumerable<Strand> starts, Dictionary<Strand, int> known, Func<Strand, IEnumerable<Strand>> next)
    {
        var longest = 0;
        foreach (var strand in starts)
        {
            // A strand counts 1 plus the longest chain beyond it, so A to B to C gives 3, 2 and 1.
            // The links must form no loop, because a length is remembered only after its recursion
            // returns.
            if (!known.TryGetValue(strand, out var chain))
                known[strand] = chain = 1 + LongestChain(next(strand), known, next);
            longest = Math.Max(longest, chain);
        }

        return longest;
    }

    /// <summary>1 for a left turn, -1 for a right turn, 0 for none.</summary>
    private static int Turn(Cell from, Cell to) => from.X * to.Y - from.Y * to.X;

    /// <summary>
    /// Walks back from the tail to the newest bend: (0,0), (1,0), (1,1), (1,2) gives 1. A straight
    /// strand gives 0, which cancels Curl.
    /// </summary>
    private static int LastTurn(List<Cell> cells)
    {
        for (var i = cells.Count - 1; i >= 2; i--)
        {
            var turn = Turn(cells[i - 1] - cells[i - 2], cells[i] - cells[i - 1]);
            if (turn != 0) return turn;
        }

        return 0;
    }
}
