using SkiaSharp;

namespace Pellory.Engine;

/// <summary>The way a shape's fill runs from its first colour to its last.</summary>
public enum GradientDirection
{
    Down,
    Right,
    Outwards,
}

/// <summary>A rounded rectangle or ellipse with gradient, rim, lip, gloss and shadow: panels and buttons.</summary>
/// <remarks>Only the shadow reaches outside the node's rectangle. <see cref="Graphic.Color"/> tints it all.</remarks>
public class Shape : Graphic
{
    private const float GlossInset = 0.08f;
    private const float GlossHeight = 0.42f;
    private const float ShadowReach = 1.5f;

    public bool IsEllipse { get; set => Restyle(ref field, value); }

    /// <summary>The radius of the corners; any value over half the shorter side makes a pill.</summary>
    public float Radius { get; set => Restyle(ref field, value); }

    public Color Fill { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>The colour that the fill runs to; null for a flat fill.</summary>
    public Color? FillEnd { get; set => Restyle(ref field, value); }

    public GradientDirection Gradient { get; set => Restyle(ref field, value); }

    public float RimWidth { get; set => Restyle(ref field, value); }

    public Color RimColor { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>The height of the darker edge under the face, which makes a button look raised.</summary>
    public float LipHeight { get; set => Restyle(ref field, value); }

    public Color LipColor { get; set => Restyle(ref field, value); } = Color.Black;

    /// <summary>The opacity of a white highlight over the upper half of the face.</summary>
    public float Gloss { get; set => Restyle(ref field, value); }

    /// <summary>How far the shadow's edge is spread; there is no shadow while this and its offset are zero.</summary>
    public float ShadowBlur { get; set => Restyle(ref field, value); }

    public Vector2 ShadowOffset { get; set => Restyle(ref field, value); }

    public Color ShadowColor { get; set => Restyle(ref field, value); } = new(0, 0, 0, 0.4f);

    internal override bool FillsItsRect => !IsEllipse && Radius <= 0 && LipHeight <= 0 && Fill.A >= 1
        && (FillEnd ?? Fill).A >= 1;

    internal override SKRect PaintedBounds
    {
        get
        {
            var box = Node.Rect.ToSkia();
            return HasShadow
                ? SKRect.Union(box, SKRect.Inflate(ShadowBox(box), ShadowBlur * ShadowReach, ShadowBlur * ShadowReach))
                : box;
        }
    }

    private bool HasShadow => ShadowBlur > 0 || ShadowOffset != Vector2.Zero;

    private bool IsPlainRect =>
        !IsEllipse && !HasShadow && FillEnd is null && Radius + RimWidth + LipHeight + Gloss <= 0;

    private protected override bool IsPaintedAhead(Painter painter, out Texture? texture)
    {
        texture = null;
        return !IsPlainRect;
    }

    internal override void Draw(Painter painter)
    {
        if (IsPlainRect) painter.FillRect(Node.Rect.ToSkia(), Fill);
        else DrawCached(painter);
    }

    internal override void Paint(Painter painter)
    {
        var box = Node.Rect.ToSkia();
        if (box.Width <= 0 || box.Height <= 0) return;

        float lip = Math.Clamp(LipHeight, 0, box.Height / 2);
        var face = box with { Bottom = box.Bottom - lip };
        float radius = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);
        if (HasShadow) PaintShadow(painter, box, radius);
        if (lip > 0) Outline(painter, box with { Top = box.Top + lip }, radius, painter.Brush(LipColor));

        PaintFace(painter, face, radius);
        if (Gloss > 0) PaintGloss(painter, face, radius);
        if (RimWidth > 0)
        {
            var middle = SKRect.Inflate(face, -RimWidth / 2, -RimWidth / 2);
            Outline(painter, middle, radius - RimWidth / 2, painter.Pen(RimColor, RimWidth));
        }
    }

    private void PaintShadow(Painter painter, SKRect box, float radius)
    {
        using var blur = ShadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur / 2) : null;
        var brush = painter.Brush(ShadowColor);
        brush.MaskFilter = blur;
        Outline(painter, ShadowBox(box), radius, brush);
        brush.MaskFilter = null;
    }

    private void PaintFace(Painter painter, SKRect face, float radius)
    {
        using var gradient = FillEnd is { } end ? CreateGradient(face, [Fill.ToSkia(), end.ToSkia()]) : null;
        var brush = painter.Brush(gradient is null ? Fill : Color.White);
        brush.Shader = gradient;
        brush.IsDither = gradient is not null;

        // Under a solid rim the face stops short, or it would show as a fringe around the rim's smoothed edge.
        float inset = RimColor.A >= 1 ? RimWidth / 2 : 0;
        Outline(painter, SKRect.Inflate(face, -inset, -inset), radius - inset, brush);
        brush.Shader = null;
        brush.IsDither = false;
    }

    private void PaintGloss(Painter painter, SKRect face, float radius)
    {
        float inset = Math.Min(face.Width, face.Height) * GlossInset + RimWidth;
        float side = IsEllipse ? face.Width / 5 : inset + radius / 8;
        var band = SKRect.Create(face.Left + side, face.Top + inset, face.Width - 2 * side, face.Height * GlossHeight);
        Outline(painter, band, Math.Min(radius - inset, band.Height / 2), painter.Brush(new Color(1, 1, 1, Gloss)));
    }

    private SKShader CreateGradient(SKRect face, SKColor[] colors)
    {
        if (Gradient == GradientDirection.Outwards)
        {
            var unitToFace = SKMatrix.CreateScaleTranslation(face.Width / 2, face.Height / 2, face.MidX, face.MidY);
            return SKShader.CreateRadialGradient(SKPoint.Empty, 1, colors, null, SKShaderTileMode.Clamp, unitToFace);
        }

        var end = Gradient == GradientDirection.Down
            ? new SKPoint(face.Left, face.Bottom)
            : new SKPoint(face.Right, face.Top);
        return SKShader.CreateLinearGradient(face.Location, end, colors, SKShaderTileMode.Clamp);
    }

    private void Outline(Painter painter, SKRect box, float radius, SKPaint paint)
    {
        if (IsEllipse) painter.Canvas.DrawOval(box, paint);
        else painter.Canvas.DrawRoundRect(box, Math.Max(radius, 0), Math.Max(radius, 0), paint);
    }

    private SKRect ShadowBox(SKRect box)
    {
        box.Offset(ShadowOffset.X, -ShadowOffset.Y);
        return box;
    }
}
