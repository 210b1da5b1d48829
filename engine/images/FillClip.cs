/*
 * Narrows the canvas's clip before a partly filled image is drawn: straight directions cut the box
 * to a smaller rectangle, the others to a wedge around its centre. The clip stays on the canvas
 * afterwards, so the caller saves and restores around it.
 */
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Clips a canvas to the share of a rectangle that a filled image shows.</summary>
internal static class FillClip
{
    public static void Apply(SKCanvas canvas, SKRect box, FillDirection direction, float amount)
    {
        var shown = box;
        switch (direction)
        {
            case FillDirection.LeftToRight:
                shown.Right = box.Left + box.Width * amount;
                break;
            case FillDirection.RightToLeft:
                shown.Left = box.Right - box.Width * amount;
                break;
            case FillDirection.BottomToTop:
                // Y grows downwards, so filling from the bottom moves the top edge: a box from 10
                // to 110 at 0.25 starts at 85.
                shown.Top = box.Bottom - box.Height * amount;
                break;
            case FillDirection.TopToBottom:
                shown.Bottom = box.Top + box.Height * amount;
                break;
            default:
                ClipToWedge(canvas, box, (direction == FillDirection.Clockwise ? 360 : -360) * amount);
                return;
        }

        canvas.ClipRect(shown);
    }

    private static void ClipToWedge(SKCanvas canvas, SKRect box, float degrees)
    {
        const float Top = -90;

        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        // The oval is twice the box's size, so the box's corners lie inside it and the arc never
        // trims them.
        builder.ArcTo(SKRect.Inflate(box, box.Width / 2, box.Height / 2), Top, degrees, forceMoveTo: false);
        builder.Close();
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
