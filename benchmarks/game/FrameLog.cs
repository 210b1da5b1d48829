/*
 * Add fills an array allocated once at full capacity, and the statistics read only the first Count
 * entries.
 */
namespace Pellory.Bench;

/// <summary>The work of each frame of a stretch of play, in milliseconds, kept without allocating.</summary>
public sealed class FrameLog(string name, int capacity = 200_000)
{
    private readonly double[] work = new double[capacity];

    public string Name { get; } = name;

    public int Count { get; private set; }

    public ReadOnlySpan<double> Work => work.AsSpan(0, Count);

    public void Add(double milliseconds)
    {
        // Once the array is full, further frames are dropped without an error.
        if (Count < work.Length) work[Count++] = milliseconds;
    }

    public double Median()
    {
        if (Count == 0) return 0;

        // Sorting a copy keeps Work in the order played.
        var sorted = work[..Count];
        Array.Sort(sorted);
        // An even count takes the upper middle: of four values, the third.
        return sorted[Count / 2];
    }

    public double Longest()
    {
        var longest = 0.0;
        foreach (var frame in Work) longest = Math.Max(longest, frame);
        return longest;
    }

    public int CountOver(double milliseconds)
    {
        var over = 0;
        foreach (var frame in Work)
        {
            if (frame > milliseconds) over++;
        }

        return over;
    }
}
