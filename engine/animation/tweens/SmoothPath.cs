namespace Pellory.Engine;

/// <summary>A Catmull-Rom curve through points, travelled at an even speed.</summary>
internal sealed class SmoothPath
{
    private const int StepsPerSegment = 10;

    private readonly Vector3[] points;

    // The length of the curve up to each step.
    private readonly float[] distances;

    /// <summary>The path from the start through the waypoints, of which the first may be the start itself.</summary>
    public SmoothPath(Vector3 start, Vector3[] waypoints)
    {
        const float samePlace = 1e-3f;
        var beginsAtStart = waypoints.Length > 1 && Vector3.Distance(start, waypoints[0]) < samePlace;
        points = beginsAtStart ? waypoints : [start, .. waypoints];
        distances = new float[(points.Length - 1) * StepsPerSegment + 1];
        for (var step = 1; step < distances.Length; step++)
        {
            distances[step] = distances[step - 1] + Vector3.Distance(AtStep(step - 1), AtStep(step));
        }
    }

    public Vector3 At(float share)
    {
        var distance = MathF.Max(share, 0) * distances[^1];
        for (var step = 1; step < distances.Length; step++)
        {
            var before = distances[step - 1];
            if (distance < distances[step]) return AtStep(step - 1 + (distance - before) / (distances[step] - before));
        }

        return points[^1];
    }

    private Vector3 AtStep(float step)
    {
        var segment = Math.Min((int)(step / StepsPerSegment), points.Length - 2);
        var t = step / StepsPerSegment - segment;
        var (a, b, c, d) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    // Beyond its ends the path goes straight on.
    private Vector3 Point(int index)
    {
        if (index < 0) return 2 * points[0] - points[1];
        return index < points.Length ? points[index] : 2 * points[^1] - points[^2];
    }
}
