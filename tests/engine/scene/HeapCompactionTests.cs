namespace Pellory.Engine.Tests;

public sealed class HeapCompactionTests : IDisposable
{
    private readonly TestStage stage = new();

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
}
