/*
 * Places three touch components in turn over one loaded picture and works each with drags. The
 * game steps once after each is placed, because the drags are computed from where the component
 * lies. The first two are destroyed through their parent before the next is placed, so that they
 * neither cover it nor catch its drags.
 */
using Arrow;

namespace Pellory.Driver;

/// <summary>The collection's touch components, each half done over a packaged picture.</summary>
internal sealed class PhotoWidgetsTour : IScreenTour
{
    /// <summary>
    /// One frame takes the place of the sheet's usual second, so the picture shows the component
    /// right after the last drag.
    /// </summary>
    private const double FrameSeconds = 1.0 / HeadlessHost.FramesPerSecond;

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start();
        game.Boot(level: 14);
        var picture = PhotoWidgetBench.LoadPicture(game);
        var reveal = PhotoWidgetBench.PlaceReveal(picture);
        game.Step();
        var area = reveal.Node.WorldRect;
        // Five slanting strokes start at 0.85, 0.73, 0.61, 0.49 and 0.37 of the height, each
        // ending 0.05 lower, and leave the rest untouched.
        for (float y = 0.85f; y > 0.35f; y -= 0.12f)
        {
            game.Drag(area.Min + area.Size * new Vector2(0.1f, y), area.Min + area.Size * new Vector2(0.9f, y - 0.05f));
        }

        reveal.debugMode = true;
        sheet.Shot("widgets-reveal", afterSeconds: FrameSeconds);
        reveal.Node.Parent!.Destroy();

        var scratch = PhotoWidgetBench.PlaceScratchCard(picture);
        game.Step();
        area = scratch.Node.WorldRect;
        for (float y = 0.85f; y > 0.5f; y -= 0.05f)
        {
            game.Drag(area.Min + area.Size * new Vector2(0.05f, y), area.Min + area.Size * new Vector2(0.95f, y));
        }

        sheet.Shot("widgets-scratch", afterSeconds: FrameSeconds);
        scratch.Node.Parent!.Destroy();

        var board = PhotoWidgetBench.PlaceDragBoard(picture);
        game.Step();
        var camera = Camera.Main!;
        var direct = camera.WorldToScreen(board.Controller.Node.Position).AsVector2();
        game.Drag(direct, direct + new Vector2(-400, 300), frames: 30);
        var planar = camera.WorldToScreen(board.Draggable.Node.Position).AsVector2();
        game.Drag(planar, planar + new Vector2(0, 250), frames: 20);
        sheet.Shot("widgets-drag", afterSeconds: FrameSeconds);
    }
}
