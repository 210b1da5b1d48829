namespace Zorv;

/// <summary>Geometry of points, segments, circles and rectangles, and conversions between screen and world.</summary>
public static partial class ZorvVectorUtils
{
    private const float NegligibleLength = 1e-5f;
    private const float NegligibleSquare = 9.9999994e-11f;

    /// <summary>The offset from a point P to the nearest point of the segment from A to B.</summary>
    public static Vector3 PointToSegment(Vector3 AP, Vector3 AB)
    {
        PointToSegment(AP, AB, out var offset);
        return offset;
    }

    /// <returns>What is nearest: -1 for the end A, 1 for the end B, 0 for a point between them.</returns>
    public static int PointToSegment(Vector3 AP, Vector3 AB, out Vector3 offset)
    {
        var along = IsZero(AB) ? 0 : Vector3.Dot(AP, AB) / AB.LengthSquared();
        offset = (AB * Math.Clamp(along, 0, 1)) - AP;
        return along < 0 ? -1 : along > 1 ? 1 : 0;
    }

    public static Vector3 PointToSegment(Vector3 P, Vector3 A, Vector3 B) => PointToSegment(P - A, B - A);

    public static int PointToSegment(Vector3 P, Vector3 A, Vector3 B, out Vector3 offset) =>
        PointToSegment(P - A, B - A, out offset);

    /// <summary>For an upright rectangle centred at the origin. Touching is not overlapping.</summary>
    public static bool CircleAndRectOverlap(Vector2 rectSize, Vector2 circleCenter, float radius)
    {
        var beyond = Vector2.Abs(circleCenter) - (rectSize / 2);
        var isInside = beyond is { X: < 0, Y: < 0 };
        return isInside || Vector2.Max(beyond, Vector2.Zero).LengthSquared() < radius * radius;
    }

    /// <summary>For upright rectangles whose centres are <paramref name="rectVector"/> apart.</summary>
    public static bool RectOverlap(Vector2 rect1Size, Vector2 rectVector, Vector2 rect2Size) =>
        Vector2.LessThanAll(Vector2.Abs(rectVector), (rect1Size + rect2Size) / 2);

    /// <summary>Where a line meets a plane through the origin.</summary>
    public static Vector3 LineOnPlane(Vector3 linePoint, Vector3 lineDiration, Vector3 planeNormal) =>
        linePoint - (lineDiration * (Vector3.Dot(planeNormal, linePoint) / Vector3.Dot(planeNormal, lineDiration)));

    public static Vector3 LineOnPlane(
        Vector3 linePoint, Vector3 lineDiration, Vector3 planePoint, Vector3 planeNormal) =>
        planePoint + LineOnPlane(linePoint - planePoint, lineDiration, planeNormal);

    public static Vector3 IgnoreY(Vector3 V) => V with { Y = 0 };

    public static void IgnoreYNonAlloc(ref Vector3 V) => V.Y = 0;

    /// <summary>Where an interceptor at a fixed speed can meet a target that keeps its velocity.</summary>
    /// <returns>How many meeting points there are: 0, 1 or 2. Those that do not exist are zero.</returns>
    public static int PredictionIntercept(
        Vector3 target,
        Vector3 interceptor,
        Vector3 targetSpeed,
        float interceptorSpeed,
        out Vector3 closePoint,
        out Vector3 farPoint)
    {
        closePoint = farPoint = Vector3.Zero;
        if (interceptorSpeed <= 0) return 0;

        var times = IsZero(targetSpeed) ? [0f] : MeetingTimes(interceptor - target, targetSpeed, interceptorSpeed);
        if (times.Length > 0) closePoint = target + (targetSpeed * times[0]);
        if (times.Length > 1) farPoint = target + (targetSpeed * times[1]);
        return times.Length;
    }

    public static bool PredictionIntercept(
        Vector3 target, Vector3 interceptor, Vector3 targetSpeed, float interceptorSpeed, out Vector3 interceptPoint) =>
        PredictionIntercept(target, interceptor, targetSpeed, interceptorSpeed, out interceptPoint, out _) > 0;

    /// <summary>Where the tangents from a point touch a circle around the origin.</summary>
    /// <returns>Whether the point lies outside the circle; from inside, the results are not numbers.</returns>
    public static bool TangencyPoint(float raidus, Vector2 p, out Vector2 left, out Vector2 right)
    {
        var foot = p * (raidus * raidus / p.LengthSquared());
        var halfChord = MathF.Sqrt(Vector2.Dot(foot, p - foot));
        var direction = p.Length() > NegligibleLength ? Vector2.Normalize(p) : Vector2.Zero;
        var across = new Vector2(-direction.Y, direction.X) * halfChord;
        left = foot - across;
        right = foot + across;
        return raidus * raidus < p.LengthSquared();
    }

    public static Vector2 TangencyPoint(float raidus, Vector2 p, bool leftPoint)
    {
        TangencyPoint(raidus, p, out var left, out var right);
        return leftPoint ? left : right;
    }

    /// <summary>The unit vector at an angle in degrees, counter-clockwise from the x axis.</summary>
    public static Vector2 AngleToVector(float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new Vector2(cos, sin);
    }

    private static bool IsZero(Vector3 vector) => vector.LengthSquared() < NegligibleSquare;

    /// <summary>The distinct times from now on, earliest first, that solve |velocity·t − gap| = speed·t.</summary>
    private static float[] MeetingTimes(Vector3 gap, Vector3 velocity, float speed)
    {
        var approach = Vector3.Dot(gap, velocity);
        var lead = velocity.LengthSquared() - (speed * speed);
        if (lead == 0) return approach > 0 ? [gap.LengthSquared() / (2 * approach)] : [];

        var root = MathF.Sqrt((approach * approach) - (lead * gap.LengthSquared()));
        float[] times = [(approach - root) / lead, (approach + root) / lead];
        return [.. times.Where(time => time >= 0).Distinct().Order()];
    }
}
