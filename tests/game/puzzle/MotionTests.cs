/*
 * Checks the geometry and the movement of an arrow's body. Smooth turns a list of cells into the
 * sampled points and turned parts of the path smoother. The movement tests run a ChainMotion as a
 * routine on a bare stage, step it frame by frame, and watch the head through onUpdateList.
 */
namespace Arrow.Tests;

public sealed class MotionTests
{
    private static readonly GridPoint Right = new(1, 0);

    /// <summary>
    /// A step between neighbouring cells gives ten intervals, so two cells make 11 samples and
    /// three make 21. The same cell twice has no length and gives none.
    /// </summary>
    [Theory]
    [InlineData(11, 1, 0, 0, 0)]
    [InlineData(21, 1, 1, 0, 1, 0, 0)]
    [InlineData(21, 1, 0, 0, 0, 1, 0)] // a reversal keeps its whole length
    [InlineData(0, 1, 1, 1, 1)]
    public void A_body_is_sampled_every_tenth_of_a_cell(int samples, params int[] cells)
    {
        var (parts, points) = Smooth(cells);

        Assert.Equal((samples, samples), (parts.Count, points.Count));
        Assert.All(points.Zip(points.Skip(1)), pair => Assert.InRange((pair.First - pair.Second).Length(), 0.09, 0.11));
    }

    [Fact]
    public void A_corner_is_rounded_and_every_part_faces_the_head()
    {
        var (parts, points) = Smooth(1, 1, 0, 1, 0, 0);

        Assert.True(points.Min(point => Vector3.Distance(point, new Vector3(0, 2, 1))) > 0.08f);
        // A part's own up axis points along the path towards the head: to +X at the first part,
        // where the body runs right, and to +Z at the last, where the tail still runs up to the
        // corner.
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, parts[0].rotation)) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, parts[^1].rotation)) < 1e-3f);
    }

    /// <summary>
    /// Eleven cells at half a cell a frame take 22 frames for 0.22 seconds, so a frame lasts 0.01.
    /// Sixty cells in 0.5 seconds would need 1.2 cells a frame and are held to 1, which takes
    /// longer than asked.
    /// </summary>
    [Theory]
    [InlineData(11, 0.22f, 0.5f)]
    [InlineData(60, 0.5f, 1)] // never more than a cell a frame
    public void An_escape_glides_at_an_even_pace(int steps, float seconds, float cellsPerFrame)
    {
        using var stage = new TestStage();
        var head = Vector3.UnitX;
        var motion = new ChainMotion([head, Vector3.Zero]) { onUpdateList = chain => head = chain[0] };
        var routine = Stage.Root.Add<AlphaGroup>()
            .StartRoutine(motion.MovePositionsInDirection(Vector3.UnitX, steps, seconds, gridSize: 1, df: 0));

        var track = new List<float>();
        // The frame in which the routine ends is not recorded, so the end position is checked
        // separately: the head starts at 1 and must be exactly the number of steps further on.
        for (stage.Step(); routine.IsRunning; stage.Step()) track.Add(head.X);

        Assert.Equal(1 + steps, head.X);
        Assert.All(track.Zip(track.Skip(1)), pair => Assert.Equal(cellsPerFrame, pair.Second - pair.First, 0.001f));
    }

    [Fact]
    public void A_bump_reaches_the_blocker_and_ends_where_it_began()
    {
        using var stage = new TestStage();
        List<Vector3> start = [new(1, 0, 1), new(0, 0, 1), new(0, 0, 0)];
        // The motion works on this copy, so start stays as it was and can be compared once the
        // arrow has come back.
        List<Vector3> chain = [.. start];
        var reach = 0f;
        var motion = new ChainMotion(chain) { onUpdateList = drawn => reach = Math.Max(reach, drawn[0].X) };
        var routine = Stage.Root.Add<AlphaGroup>()
            .StartRoutine(motion.MovePositionsPingPong([new(2, 0, 1), new(3, 0, 1), new(4, 0, 1), new(5, 0, 1)], 0.5f));

        while (routine.IsRunning) stage.Step();

        // The farthest point the head reached is the last one of the path, at x = 5.
        Assert.Equal(5, reach);
        Assert.Equal(start, chain);
    }

    private static (List<ArrowGoPart> Parts, List<Vector3> Points) Smooth(params int[] cells)
    {
        var (parts, points) = (new List<ArrowGoPart>(), new List<Vector3>());
        // The numbers are read in pairs, as x and z on the ground plane, with the head first.
        var chain = cells.Chunk(2).Select(cell => new Vector3(cell[0], 0, cell[1])).ToList();
        new PathSmoother().SmoothPath(chain, Right, parts, points);
        return (parts, points);
    }
}
