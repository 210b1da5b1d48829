namespace Pellory.Engine;

/// <summary>Lines for finding one's way while developing, drawn over everything in the frame that asks.</summary>
public static class DebugLines
{
    private const float WidthInPixels = 2;

    /// <summary>The lines asked for in the present frame, in logical screen points.</summary>
    public static IReadOnlyList<Segment> Current
    {
        get
        {
            var lines = Lines;
            if (lines.Number != Clock.Frame) lines.Clear();
            return lines.Segments;
        }
    }

    private static Frame Lines => PerRun<Frame>.Value;

    /// <summary>Asks for a line in the interface's world, the logical screen, or in a camera's world.</summary>
    public static void Draw(Vector3 from, Vector3 to, Color color, Camera? camera = null)
    {
        var lines = Lines;
        if (lines.Number != Clock.Frame) lines.Clear();

        lines.Number = Clock.Frame;
        var (start, end) = camera is null ? (from, to) : (camera.WorldToScreen(from), camera.WorldToScreen(to));
        lines.Segments.Add(new Segment(start.AsVector2(), end.AsVector2(), color));
    }

    internal static void Paint(Painter painter, in Matrix4x4 screenToPixels)
    {
        var lines = Current;
        if (lines.Count == 0) return;

        painter.Canvas.Save();
        painter.Canvas.ResetMatrix();
        foreach (var line in lines)
        {
            var from = Vector2.Transform(line.From, screenToPixels);
            var to = Vector2.Transform(line.To, screenToPixels);
            painter.Canvas.DrawLine(from.X, from.Y, to.X, to.Y, painter.Pen(line.Color, WidthInPixels));
        }

        painter.Canvas.Restore();
    }

    /// <summary>One line, from one logical screen point to another.</summary>
    public readonly record struct Segment(Vector2 From, Vector2 To, Color Color);

    private sealed class Frame
    {
        public int Number = -1;

        public List<Segment> Segments { get; } = [];

        public void Clear() => Segments.Clear();
    }
}
