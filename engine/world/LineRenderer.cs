using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Draws a line of even width through a list of points, with round joins and ends.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>A point that bends the line by less than this sine is left out of the path.</summary>
    private const float Straight = 1e-3f;

    private readonly List<Vector3> points = [];
    private readonly Stamp stamp = new();
    private SKPath? path;
    private SKRect pathBounds;
    private Matrix4x4 pathPlacement;

    /// <summary>In world units.</summary>
    public float Width { get; set => Restyle(ref field, value); } = 0.1f;

    /// <summary>
    /// How far before and after each bend the line curves instead, in world units. Half the spacing of points that
    /// lie on a curve keeps that curve smooth at any magnification.
    /// </summary>
    public float Rounding { get; set => Restyle(ref field, value); }

    /// <summary>Whether the last point is joined to the first.</summary>
    public bool Loop { get; set => Restyle(ref field, value); }

    /// <summary>Whether the points are world positions; otherwise they move with the node.</summary>
    public bool UseWorldSpace { get; set => Restyle(ref field, value); } = true;

    public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(points);

    /// <summary>Setting it drops points from the end, or adds points at the origin.</summary>
    [NotCloned]
    public int PointCount
    {
        get => points.Count;
        set
        {
            int before = points.Count;
            if (value == before) return;

            CollectionsMarshal.SetCount(points, value);
            if (value > before) CollectionsMarshal.AsSpan(points)[before..].Clear();
            MarkForRedraw();
        }
    }

    internal override float Height => points.Count == 0 ? 0 : Vector3.Transform(points[0], PointsToWorld).Y;

    private Matrix4x4 PointsToWorld => UseWorldSpace ? Matrix4x4.Identity : Node.LocalToWorld;

    public void SetPoint(int index, Vector3 point)
    {
        points[index] = point;
        MarkForRedraw();
    }

    public void SetPoints(List<Vector3> line) => SetPoints(CollectionsMarshal.AsSpan(line));

    public void SetPoints(ReadOnlySpan<Vector3> line)
    {
        CollectionsMarshal.SetCount(points, line.Length);
        line.CopyTo(CollectionsMarshal.AsSpan(points));
        MarkForRedraw();
    }

    internal override void Render(Painter painter, in Matrix4x4 worldToPixels, SKRect visible, float alpha)
    {
        if (points.Count < 2 || Width <= 0) return;

        // The path is kept in world units on the plane that is looked at, so that pans and zooms reuse it.
        bool isSeenFromAbove = worldToPixels.M22 == 0;
        var placement = isSeenFromAbove ? PointsToWorld * SwapYAndZ : PointsToWorld;
        if (path is null || placement != pathPlacement) BuildPath(placement);

        var planeToPixels = isSeenFromAbove ? SwapYAndZ * worldToPixels : worldToPixels;
        painter.Style(Faded(alpha), Material);
        stamp.Draw(painter, this, planeToPixels.ToDrawing(), pathBounds, visible);
    }

    internal override void Paint(Painter painter) => painter.Canvas.DrawPath(path, painter.Pen(Color.White, Width));

    private protected override void DropCaches()
    {
        stamp.Clear();
        path?.Dispose();
        path = null;
    }

    private static Matrix4x4 SwapYAndZ => new(1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1);

    private void BuildPath(in Matrix4x4 placement)
    {
        DropCaches();
        using var builder = new SKPathBuilder();
        var corner = Vector3.Transform(points[0], placement).AsVector2();
        var end = corner;
        builder.MoveTo(corner.X, -corner.Y);
        foreach (var point in Points[1..])
        {
            var next = Vector3.Transform(point, placement).AsVector2();
            if (Bends(end - corner, next - end))
            {
                AddBend(builder, corner, end, next);
                corner = end;
            }

            end = next;
        }

        builder.LineTo(end.X, -end.Y);
        if (Loop) builder.Close();
        path = builder.Detach();
        pathBounds = SKRect.Inflate(path.Bounds, Width / 2, Width / 2);
        pathPlacement = placement;
    }

    private void AddBend(SKPathBuilder builder, Vector2 before, Vector2 bend, Vector2 after)
    {
        var (start, end) = (CurveEndTowards(before), CurveEndTowards(after));
        builder.LineTo(start.X, -start.Y);
        if (Rounding > 0) builder.QuadTo(bend.X, -bend.Y, end.X, -end.Y);

        Vector2 CurveEndTowards(Vector2 neighbour) =>
            Vector2.Lerp(bend, neighbour, Math.Min(0.5f, Rounding / Vector2.Distance(bend, neighbour)));
    }

    private static bool Bends(Vector2 before, Vector2 after) =>
        Vector2.Dot(before, after) < 0
        || Math.Abs(before.X * after.Y - before.Y * after.X) > Straight * before.Length() * after.Length();
}
