/*
 * Checks how large a copy of its picture an Image caches. Two nodes show one sprite at the same
 * size, one turned by 30 degrees and one upright, so the upright one serves as the measure once
 * the other is set straight.
 */
namespace Pellory.Engine.Tests;

public sealed class TurnedPictureTests
{
    [Fact]
    public void A_turned_picture_keeps_a_copy_no_finer_than_its_sprite_and_an_upright_one_a_copy_as_drawn()
    {
        using var stage = new DrawingStage();
        var nodes = stage.Show("""
            <Node name="Turned" size="1000,500" at="0,450" angle="30"><Image sprite="Kit/flag" color="#ffc0c0" /></Node>
            <Node name="Upright" size="1000,500" at="0,-450"><Image sprite="Kit/flag" color="#ffc0c0" /></Node>
            """);
        var (turned, upright) = (nodes[0].Get<Image>()!, nodes[1].Get<Image>()!);
        var source = turned.Sprite!.Source;
        // At 540 by 960 this is 0.5, so the upright copy must be at least 500 pixels wide.
        float scale = Letterbox.Fit(540, 960).Scale;

        var shot = Frame();

        Assert.True(turned.CachedPixelSize.Width <= source.Width + 2, $"{turned.CachedPixelSize} for {source}");
        Assert.True(turned.CachedPixelSize.Height <= source.Height + 2, $"{turned.CachedPixelSize} for {source}");
        Assert.True(upright.CachedPixelSize.Width >= (int)(1000 * scale), $"{upright.CachedPixelSize}");

        // Still red above and blue below along the turned axis, tinted, and as sharp within a pixel as it was.
        var up = new Vector2(-MathF.Sin(MathF.PI / 6), MathF.Cos(MathF.PI / 6));
        // The tint multiplies each channel: red stays 1, and blue becomes 192 / 255 = 0.753.
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 0.753f));
        // Up is (-0.5, 0.866) after the turn, so 60 units along it from the centre is about (-30,
        // 502).
        DrawingStage.AssertNear(red, DrawingStage.ColorAt(shot, up.X * 60, 450 + up.Y * 60));
        DrawingStage.AssertNear(blue, DrawingStage.ColorAt(shot, -up.X * 60, 450 - up.Y * 60));

        // Coming upright, it is painted at the size drawn again.
        nodes[0].LocalRotation = Quaternion.Identity;
        // The cached size changes only as the picture is drawn, so a frame must come before the
        // comparison.
        Frame();
        Assert.Equal(upright.CachedPixelSize, turned.CachedPixelSize);
    }

    private static Texture Frame()
    {
        Screen.MarkDrawn();
        return ScreenCapture.Take(540, 960);
    }
}
