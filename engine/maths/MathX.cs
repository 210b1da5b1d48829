namespace Pellory.Engine;

/// <summary>The small pieces of arithmetic that the standard library lacks. Angles are degrees.</summary>
public static class MathX
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates without going past either end.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far <paramref name="value"/> lies between two others, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The remainder that is never negative.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Direction(Vector3 vector) =>
        vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>
    /// One step of a critically damped spring that comes to rest in about <paramref name="settleTime"/>.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float settleTime, float delta)
    {
        var stiffness = 2 / MathF.Max(settleTime, 1e-4f);
        var offset = current - target;
        var drift = (velocity + stiffness * offset) * delta;
        var decay = MathF.Exp(-stiffness * delta);
        velocity = (velocity - stiffness * drift) * decay;
        return target + (offset + drift) * decay;
    }

    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float settleTime, float delta) =>
        new(
            SmoothDamp(current.X, target.X, ref velocity.X, settleTime, delta),
            SmoothDamp(current.Y, target.Y, ref velocity.Y, settleTime, delta),
            SmoothDamp(current.Z, target.Z, ref velocity.Z, settleTime, delta));

    /// <summary>
    /// Turns about Z, then X, then Y. A turn of 90 about Z takes +X to +Y, about X takes +Z to -Y, and about Y takes
    /// +Z to +X.
    /// </summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Undoes <see cref="FromEuler"/>, with every angle from 0 up to 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);

        // Looking straight up or down, turns about Y and Z are the same thing: Y is given all of it.
        var radians = MathF.Abs(m.M32) > 0.99999f
            ? new Vector3(MathF.CopySign(MathF.PI / 2, -m.M32), MathF.Atan2(-m.M13, m.M11), 0)
            : new Vector3(MathF.Asin(-m.M32), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        var degrees = Vector3.RadiansToDegrees(radians);
        return new Vector3(WithinTurn(degrees.X), WithinTurn(degrees.Y), WithinTurn(degrees.Z));
    }

    private static float WithinTurn(float degrees) => MathF.Abs(degrees) < 1e-4f ? 0 : Repeat(degrees, 360);
}
