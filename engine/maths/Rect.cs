/*
 * Stores a corner and a size, and derives the other edges from them. The least edges belong to the
 * rectangle and the greatest do not, so two that share an edge neither overlap nor both contain a
 * point on it.
 */
namespace Pellory.Engine;

/// <summary>An upright rectangle, given by its corner of least coordinates.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Does not reorder its corners: spans 0 to 2 and 5 to 6 intersect as 5 to 2, a width of -3,
    /// which IsEmpty reports as empty.
    /// </summary>
    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>What both cover; empty when they do not overlap.</summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>Moves every edge outwards.</summary>
    public Rect Grow(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}
