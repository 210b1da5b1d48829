namespace Arrow;

/// <summary>One sample of an arrow's smoothed body, turned so that a sprite on it faces the head.</summary>
public readonly record struct ArrowGoPart(Vector3 position, Quaternion rotation)
{
    public static ArrowGoPart Between(ArrowGoPart from, ArrowGoPart to, float share) =>
        new(Vector3.Lerp(from.position, to.position, share), Quaternion.Slerp(from.rotation, to.rotation, share));
}
