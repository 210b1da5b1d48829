namespace Arrow;

/// <summary>Turns a chain of cell centres into an arrow's body: rounded corners, evenly spaced samples.</summary>
public sealed class PathSmoother
{
    /// <summary>The spacing of the samples.</summary>
    private const float MaxDistance = 0.1f;

    private const float CurveSpacing = MaxDistance / 4;

    /// <summary>The furthest from a corner that its curve begins.</summary>
    private const float CornerRadius = 0.25f;

    private const float EPS = 0.000001f;

    /// <summary>Lifts the body above the board's dots.</summary>
    private static readonly Vector3 ArrowGoLayer = new(0, 2, 0);

    /// <summary>A turn within half a degree of straight on, or of a reversal, stays as it is.</summary>
    private static readonly float StraightCosine = MathF.Cos(float.DegreesToRadians(0.5f));

    private readonly List<Vector3> m_PolyBuffer = [];

    /// <summary>The length of the line up to each of its points.</summary>
    private readonly List<float> m_CumBuffer = [];

    /// <summary>Lays a sprite flat on the board with its top towards the direction.</summary>
    public static Quaternion GetEulerRotation(Vector3 moveDir) =>
        Quaternion.CreateFromYawPitchRoll(MathF.Atan2(moveDir.X, moveDir.Z), MathF.PI / 2, 0);

    /// <summary>Appends the samples of a chain, head first, to both lists; none if the chain has no length.</summary>
    public void SmoothPath(
        List<Vector3> cellPos, GridPoint arrowDirection, List<ArrowGoPart> ResultsList, List<Vector3> SmoothPathList)
    {
        if (cellPos.Count < 2) return;

        RoundCorners(cellPos);
        var length = m_CumBuffer[^1];
        if (length <= EPS) return;

        var steps = Math.Max(1, (int)MathF.Ceiling(length / MaxDistance));
        var spacing = length / steps;
        var facing = arrowDirection != default
            ? arrowDirection.InWorld
            : m_PolyBuffer[0] - SamplePointAtDistance(spacing, length);
        var previous = m_PolyBuffer[0] + ArrowGoLayer;
        for (var i = 0; i <= steps; i++)
        {
            var position = SamplePointAtDistance(i * spacing, length) + ArrowGoLayer;
            if (Vector3.DistanceSquared(previous, position) > EPS) facing = previous - position;
            ResultsList.Add(new ArrowGoPart(position, GetEulerRotation(facing)));
            SmoothPathList.Add(position);
            previous = position;
        }
    }

    private void RoundCorners(List<Vector3> chain)
    {
        m_PolyBuffer.Clear();
        m_CumBuffer.Clear();
        AddPoint(chain[0]);
        for (var i = 1; i < chain.Count - 1; i++) AddCorner(chain[i - 1], chain[i], chain[i + 1]);
        AddPoint(chain[^1]);
    }

    private void AddCorner(Vector3 before, Vector3 corner, Vector3 after)
    {
        var (inward, outward) = (corner - before, after - corner);
        var radius = Math.Min(CornerRadius, Math.Min(inward.Length(), outward.Length()) / 2);
        (inward, outward) = (MathX.Direction(inward), MathX.Direction(outward));
        if (radius <= EPS || MathF.Abs(Vector3.Dot(inward, outward)) > StraightCosine)
        {
            AddPoint(corner);
            return;
        }

        var (start, end) = (corner - inward * radius, corner + outward * radius);
        if (Vector3.DistanceSquared(start, m_PolyBuffer[^1]) > EPS) AddPoint(start);

        var roughLength = Vector3.Distance(start, end) / 2 + radius;
        var pieces = Math.Max(1, (int)MathF.Ceiling(roughLength / CurveSpacing));
        for (var i = 1; i <= pieces; i++)
        {
            var share = i / (float)pieces;
            AddPoint(Vector3.Lerp(Vector3.Lerp(start, corner, share), Vector3.Lerp(corner, end, share), share));
        }
    }

    private void AddPoint(Vector3 point)
    {
        m_CumBuffer.Add(m_PolyBuffer.Count == 0 ? 0 : m_CumBuffer[^1] + Vector3.Distance(m_PolyBuffer[^1], point));
        m_PolyBuffer.Add(point);
    }

    private Vector3 SamplePointAtDistance(float target, float totalLength)
    {
        if (target <= 0) return m_PolyBuffer[0];
        if (target >= totalLength) return m_PolyBuffer[^1];

        var found = m_CumBuffer.BinarySearch(target);
        if (found >= 0) return m_PolyBuffer[found];

        var next = ~found;
        var share = MathX.InverseLerp(m_CumBuffer[next - 1], m_CumBuffer[next], target);
        return Vector3.Lerp(m_PolyBuffer[next - 1], m_PolyBuffer[next], share);
    }
}
