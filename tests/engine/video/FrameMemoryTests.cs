/*
 * Checks that a frame's pixels are released by the last of its holders and not before.
 */
namespace Pellory.Engine.Tests;

public sealed class FrameMemoryTests
{
    [Fact]
    public void A_frame_keeps_its_pixels_until_its_last_holder_lets_go()
    {
        var frame = new FrameMemory(64, holders: 2);

        frame.LetGo();
        Assert.Equal(64, frame.Pixels.Length);

        frame.LetGo();
        Assert.True(frame.Pixels.IsEmpty);
    }
}
