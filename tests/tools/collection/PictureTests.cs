/*
 * Tests the painted pictures and their looping videos by comparing raw pixels, since small
 * differences in rendering are allowed. Pictures come from a family and a number alone, and the
 * helpers below judge holes and visible changes.
 */
using Pellory.Painter;

namespace Pellory.Tools.Tests;

public class PictureTests
{
    public static TheoryData<string> Families => [.. Picture.Families];

    [Theory]
    [MemberData(nameof(Families))]
    public void A_picture_is_opaque_and_its_video_starts_on_it_moves_and_loops_without_a_seam(string family)
    {
        // Four in a row show every composition of a family.
        Parallel.For(0, 4, number =>
        {
            using var picture = new Picture(family, number);
            var still = picture.Paint().Bytes;
            var firstFrame = picture.Loop(frames: 1).Single().Bytes;

            Assert.True(IsOpaque(still), $"Picture {number} has a hole.");
            Assert.InRange(ChangedBytes(still, firstFrame), 0, 300);
            // A moment just before the end must look like the start, or the loop would jump. At
            // 0.4 the picture must differ clearly, which proves movement.
            Assert.InRange(ChangedBytes(firstFrame, picture.Paint(0.99999f).Bytes), 0, 300);
            Assert.InRange(ChangedBytes(firstFrame, picture.Paint(0.4f).Bytes), 1000, int.MaxValue);
        });
    }

    [Fact]
    public void A_family_and_a_number_decide_the_picture()
    {
        // A new Picture for each call shows that nothing carries over from an earlier one.
        static byte[] Paint(int number)
        {
            using var picture = new Picture("MountainLake", number);
            return Picture.ToJpeg(picture.Paint());
        }

        Assert.Equal(Paint(3), Paint(3));

        // Here the same motif comes under the same light again.
        Assert.NotEqual(Paint(3), Paint(3 + 4 * 13));
    }

    private static bool IsOpaque(byte[] pixels)
    {
        // Pixels have four bytes with alpha last. Values from 250 pass as opaque.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] < 250) return false;
        }

        return true;
    }

    /// <summary>
    /// Counts bytes, not pixels, and expects arrays of equal length. A difference of 24 is ignored
    /// and 25 counts.
    /// </summary>
    private static int ChangedBytes(byte[] one, byte[] other)
    {
        const int Visible = 24;
        var changed = 0;
        for (var index = 0; index < one.Length; index++)
        {
            if (Math.Abs(one[index] - other[index]) > Visible) changed++;
        }

        return changed;
    }
}
