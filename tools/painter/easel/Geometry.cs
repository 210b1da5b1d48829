namespace Pellory.Painter;

/// <summary>The picture's size and the small arithmetic that every brush uses. Y points down.</summary>
internal static class Geometry
{
    public const float W = Picture.Width;
    public const float H = Picture.Height;
    public const float Middle = W / 2;

    public static Vector2 P(float x, float y) => new(x, y);

    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static float Unit(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Rises smoothly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>.</summary>
    public static float Ease(float from, float to, float value)
    {
        float t = Unit((value - from) / (to - from));
        return t * t * (3 - 2 * t);
    }

    /// <summary>The sine of an angle given in whole turns.</summary>
    public static float Sine(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <summary>Rises from 0 to 1 and falls back as <paramref name="t"/> goes from 0 to 1.</summary>
    public static float Hump(float t) => MathF.Max(0, Sine(t / 2));

    /// <summary>A step of the given length: 0 degrees is up, 90 is right.</summary>
    public static Vector2 Toward(float degrees, float length) =>
        P(Sine(degrees / 360), -Sine(degrees / 360 + 0.25f)) * length;

    /// <summary>Evenly spaced values from 0 to 1, both included.</summary>
    public static IEnumerable<float> Steps(int count) =>
        Enumerable.Range(0, count).Select(index => index / MathF.Max(1, count - 1));

    /// <summary>Values from 0 to 1 for successive indices, each falling well clear of those just before it.</summary>
    public static float Strewn(float index) => index * 0.618034f % 1;

    public static Vector2[] Trace(int count, Func<float, Vector2> curve) => [.. Steps(count).Select(curve)];

    /// <summary>Points given as x, y, x, y and so on.</summary>
    public static Vector2[] Points(params float[] xy) => [.. xy.Chunk(2).Select(pair => P(pair[0], pair[1]))];

    /// <summary>A smooth line through the knots. Z is carried along, for a stroke's radius.</summary>
    public static Vector3[] Spline(IReadOnlyList<Vector3> knots, int stepsPerKnot = 8)
    {
        Vector3 Knot(int index) => knots[Math.Clamp(index, 0, knots.Count - 1)];

        var line = new Vector3[(knots.Count - 1) * stepsPerKnot + 1];
        for (int step = 0; step < line.Length; step++)
        {
            int index = step / stepsPerKnot;
            float t = (float)(step % stepsPerKnot) / stepsPerKnot;
            (Vector3 a, Vector3 b, Vector3 c, Vector3 d) =
                (Knot(index - 1), Knot(index), Knot(index + 1), Knot(index + 2));
            line[step] = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        return line;
    }
}
