using System.Globalization;

namespace Zorv;

/// <summary>Gives an item's weight in a weighted choice.</summary>
public delegate int PredicateInt<in T>(T item);

/// <summary>Random numbers, weighted choices, culture-free number parsing, distances and angles.</summary>
public static class ZorvMath
{
    /// <summary>The upper bound is excluded.</summary>
    public static int RandomRange(int iMin, int iMax) => Rng.Range(iMin, iMax);

    public static int RandomRange(int iMax) => RandomRange(0, iMax);

    /// <summary>Both bounds are included.</summary>
    public static float RandomFloatRange(float iMin, float iMax) => Rng.Range(iMin, iMax);

    public static float RandomFloatRange(float iMax) => RandomFloatRange(0f, iMax);

    /// <summary>An index, each as likely as its weight says; -1 when no weight is positive.</summary>
    public static int WeightRandom(List<int> weights) => IndexAt(weights, RandomRange(Total(weights)));

    /// <inheritdoc cref="WeightRandom(List{int})"/>
    public static int WeightRandom(List<float> weights) => IndexAt(weights, RandomFloatRange(Total(weights)));

    public static int WeightRandom<T>(List<T> items, Func<T, int> weightOf) => Choose(items, weightOf, WeightRandom);

    public static int WeightRandom<T>(List<T> items, Func<T, float> weightOf) => Choose(items, weightOf, WeightRandom);

    public static int WeightRandomPI<T>(List<T> items, PredicateInt<T> weightOf) =>
        WeightRandom(items, new Func<T, int>(weightOf));

    /// <summary>Takes only a text with a point or an exponent for a floating number: "42" is not one.</summary>
    public static bool TryDoubleNumber(string? number, out double result)
    {
        result = 0;
        return number.AsSpan().ContainsAny('.', 'e', 'E')
            && double.TryParse(number, NumberStyles.Any, CultureInfo.InvariantCulture, out result);
    }

    public static double DoubleNumber(string number) =>
        double.Parse(number, NumberStyles.Any, CultureInfo.InvariantCulture);

    public static bool TryFloatNumber(string? number, out float result) =>
        float.TryParse(number, NumberStyles.Any, CultureInfo.InvariantCulture, out result);

    public static float FloatNumber(string number) =>
        float.Parse(number, NumberStyles.Any, CultureInfo.InvariantCulture);

    public static float Distance(Vector3 p1, Vector3 p2) => Vector3.Distance(p1, p2);

    /// <summary>The length of the path through the points.</summary>
    public static float Distance(Vector3[] points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            length += Distance(points[i - 1], points[i]);
        }

        return length;
    }

    /// <summary>The direction from one point to the other in the x-y plane, in degrees.</summary>
    public static float Atan2(Vector3 p1, Vector3 p2) => float.RadiansToDegrees(MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X));

    /// <summary>Where the main camera's ray through a screen point meets the plane z = 0.</summary>
    public static Vector3 GetWorldPos(Vector2 screenPos)
    {
        var ray = Camera.Main!.ScreenToRay(screenPos);
        return ray.Origin + (ray.Direction * (-ray.Origin.Z / ray.Direction.Z));
    }

    private static T Total<T>(List<T> weights) where T : INumber<T>
    {
        var total = T.Zero;
        foreach (var weight in weights)
        {
            total += weight;
        }

        return total;
    }

    private static int IndexAt<T>(List<T> weights, T draw) where T : INumber<T>
    {
        for (var i = 0; i < weights.Count; i++)
        {
            draw -= weights[i];
            if (draw < T.Zero) return i;
        }

        // A floating draw can equal the total, which belongs to the last item that has a share.
        return weights.FindLastIndex(static weight => weight > T.Zero);
    }

    private static int Choose<T, TWeight>(List<T> items, Func<T, TWeight> weightOf, Func<List<TWeight>, int> choose)
    {
        var weights = ZorvListPool.Spawn<TWeight>();
        foreach (var item in items)
        {
            weights.Add(weightOf(item));
        }

        var index = choose(weights);
        ZorvListPool.Despawn(weights);
        return index;
    }
}
