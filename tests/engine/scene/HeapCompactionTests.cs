using System.Diagnostics;

namespace Pellory.Engine.Tests;

// What the heap has taken in since a compaction is counted over the whole process, where tests beside these would
// allocate into it.
[Collection(RunsAlone.Name)]
public sealed class HeapCompactionTests : IDisposable
{
    private readonly TestStage stage = new(typeof(LongStep).Assembly);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_compaction_asked_for_collects_the_whole_heap_at_the_end_of_the_next_step()
    {
        stage.Step();
        var before = GC.CollectionCount(GC.MaxGeneration);

        HeapCompaction.AfterThisStep();
        stage.Step();

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }

    [Fact]
    public void A_compaction_asked_for_in_one_run_is_neither_taken_nor_made_by_another_run_in_the_process()
    {
        stage.Step();
        HeapCompaction.AfterThisStep();
        var another = new Thread(() =>
        {
            using var other = new TestStage();
            other.Step();
        });
        // Started clean, as a test class beside this one is, rather than in this run.
        using (ExecutionContext.SuppressFlow()) another.Start();
        another.Join();

        var before = GC.CollectionCount(GC.MaxGeneration);
        stage.Step();

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }

    [Fact]
    public void A_compaction_asked_for_in_a_quiet_frame_waits_out_long_steps_and_is_made_once()
    {
        var work = stage.Build("""<Node name="Work" />""").Add<LongStep>();
        stage.Step();
        var made = HeapCompaction.Made;

        HeapCompaction.InQuietFrame();
        work.Milliseconds = 20;
        stage.Step(3);
        Assert.Equal(made, HeapCompaction.Made);

        work.Milliseconds = 0;
        stage.Step(3);
        Assert.Equal(made + 1, HeapCompaction.Made);
    }

    // The screen that opens after a compaction made ahead has the heap compacted again only where much was allocated
    // since; one made ahead is not made again, and one still waiting is made there in its place.
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 16, 0)]
    [InlineData(true, 48, 1)]
    [InlineData(false, 0, 1)]
    public void The_next_screen_compacts_the_whole_heap_only_where_that_was_not_done_lately(
        bool madeAhead, int megabytesSince, int madeThere)
    {
        var work = stage.Build("""<Node name="Work" />""").Add<LongStep>();
        stage.Step();
        if (!madeAhead) work.Milliseconds = 20;
        HeapCompaction.InQuietFrame();
        stage.Step();
        Allocate(megabytesSince);
        var made = HeapCompaction.Made;

        HeapCompaction.AfterThisStep();
        stage.Step();
        work.Milliseconds = 0;
        stage.Step(3);

        Assert.Equal(made + madeThere, HeapCompaction.Made);
    }

    // What outlives young collections is compacted away in a quiet frame once it has grown well past what the last
    // whole compaction kept; before the first there is nothing to measure it against.
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(true, 3, 1)]
    [InlineData(false, 3, 0)]
    public void Objects_piling_up_past_the_last_compaction_have_the_heap_compacted_again_in_a_quiet_frame(
        bool compactedBefore, int megabytesKept, int madeThen)
    {
        var work = stage.Build("""<Node name="Work" />""").Add<LongStep>();
        stage.Step();
        if (compactedBefore) HeapCompaction.AfterThisStep();
        stage.Step();
        var made = HeapCompaction.Made;

        var kept = new List<byte[]>();
        for (int i = 0; i < megabytesKept * 16; i++) kept.Add(new byte[64 * 1024]);
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        HeapCompaction.AfterYoungCollection();
        work.Milliseconds = 20;
        stage.Step(3);
        Assert.Equal(made, HeapCompaction.Made);

        work.Milliseconds = 0;
        stage.Step(3);
        Assert.Equal(made + madeThen, HeapCompaction.Made);
        GC.KeepAlive(kept);
    }

    private static void Allocate(int megabytes)
    {
        for (int i = 0; i < megabytes * 16; i++) GC.KeepAlive(new byte[64 * 1024]);
    }

    /// <summary>Makes every step it runs in take at least so long, as a busy frame of a screen does.</summary>
    public sealed class LongStep : Component
    {
        public int Milliseconds { get; set; }

        protected override void OnFrame()
        {
            var until = Stopwatch.GetTimestamp() + Milliseconds * Stopwatch.Frequency / 1000;
            while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(100);
        }
    }
}
