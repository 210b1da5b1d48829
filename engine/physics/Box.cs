namespace Pellory.Engine;

/// <summary>A box whose sides follow the axes of its space.</summary>
public readonly record struct Box(Vector3 Center, Vector3 HalfSize)
{
    /// <summary>
    /// Whether a point that leaves the origin at a velocity enters the box, and after what time. A point that starts
    /// inside does not enter.
    /// </summary>
    public bool IsEntered(Vector3 origin, Vector3 velocity, out float time)
    {
        time = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var toCenter = Center[axis] - origin[axis];
            if (velocity[axis] == 0)
            {
                if (MathF.Abs(toCenter) > HalfSize[axis]) return false;
                continue;
            }

            var reach = MathF.Abs(HalfSize[axis] / velocity[axis]);
            time = MathF.Max(time, toCenter / velocity[axis] - reach);
            exit = MathF.Min(exit, toCenter / velocity[axis] + reach);
        }

        return time >= 0 && time <= exit;
    }
}
