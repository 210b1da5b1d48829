namespace Pellory.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A smooth function through a few keys, level before the first and after the last.</summary>
public sealed class Curve
{
    private readonly List<CurveKey> keys = [];

    public Curve(params IEnumerable<CurveKey> keys)
    {
        foreach (var key in keys) Add(key);
    }

    /// <summary>The keys in order of time.</summary>
    public IReadOnlyList<CurveKey> Keys => keys;

    public static Curve Line(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, slope, slope), new(endTime, endValue, slope, slope));
    }

    /// <summary>
    /// Reads keys such as "0:0 0.4:-0.2 1:1:3", each time:value[:slope[:outSlope]]. A key without a slope follows
    /// its neighbours, so "0:0 1:1" is a straight line.
    /// </summary>
    public static Curve Parse(string text)
    {
        var rows = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(ParseKey).ToArray();
        var curve = new Curve();
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            if (i > 0 && row[0] <= rows[i - 1][0]) throw new FormatException($"The times in '{text}' must rise.");

            var inSlope = row.Length > 2 ? row[2] : SlopeAround(rows, i);
            curve.Add(new CurveKey(row[0], row[1], inSlope, row.Length > 3 ? row[3] : inSlope));
        }

        return curve;
    }

    /// <summary>Adds a key, in place of any other at the same time.</summary>
    public void Add(CurveKey key)
    {
        var index = 0;
        while (index < keys.Count && keys[index].Time < key.Time) index++;

        if (index < keys.Count && keys[index].Time == key.Time) keys[index] = key;
        else keys.Insert(index, key);
    }

    public void Clear() => keys.Clear();

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;

        for (var i = 1; i < keys.Count; i++)
        {
            if (time < keys[i].Time) return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    // Cubic Hermite interpolation.
    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    private static float[] ParseKey(string key)
    {
        var fields = key.Split(':');
        if (fields.Length is < 2 or > 4) throw new FormatException($"'{key}' is not time:value[:slope[:outSlope]].");

        return Array.ConvertAll(fields, NumberList.Single);
    }

    private static float SlopeAround(float[][] rows, int index)
    {
        var before = rows[Math.Max(index - 1, 0)];
        var after = rows[Math.Min(index + 1, rows.Length - 1)];
        return after[0] == before[0] ? 0 : (after[1] - before[1]) / (after[0] - before[0]);
    }
}
