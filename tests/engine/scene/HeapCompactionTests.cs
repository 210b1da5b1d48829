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
}
