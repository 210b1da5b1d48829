namespace Pellory.Engine.Tests;

// The hook these tests set is the process's, so that every stage stepped meanwhile would hand back its heap too, and
// one that never drew would make a painter for it, in a frame that must allocate nothing.
[Collection(RunsAlone.Name)]
public sealed class NativeHeapReleaseTests : IDisposable
{
    // A busy test machine can stretch a short step past the quiet mark now and then.
    private const int QuietFramesAtMost = 10;

    private readonly TestStage stage = new(typeof(HeapCompactionTests.LongStep).Assembly);

    public NativeHeapReleaseTests() => NativeHeapRelease.GiveBack = () => true;

    public void Dispose()
    {
        NativeHeapRelease.GiveBack = null;
        stage.Dispose();
    }

    [Fact]
    public void The_C_heap_is_handed_back_every_so_many_frames_and_only_in_a_quiet_one()
    {
        var work = stage.Build("""<Node name="Work" />""").Add<HeapCompactionTests.LongStep>();
        work.Milliseconds = 20;
        stage.Step(31);
        Assert.Equal(0, NativeHeapRelease.Given);

        // The look put off by busy frames is taken once they are quiet, and the next one comes 30 frames on.
        work.Milliseconds = 0;
        StepUntilGiven(1);
        stage.Step(29);
        Assert.Equal(1, NativeHeapRelease.Given);
        StepUntilGiven(2);
    }

    private void StepUntilGiven(int times)
    {
        for (int frame = 0; frame < QuietFramesAtMost && NativeHeapRelease.Given < times; frame++) stage.Step();
        Assert.Equal(times, NativeHeapRelease.Given);
    }
}
