namespace Arrow;

/// <summary>The stored count of the day's spins of the lucky wheel.</summary>
public sealed class WheelSpinData
{
    /// <summary>Free spins left.</summary>
    public int SpinCount;

    /// <summary>Spins taken for an advert.</summary>
    public int AdCount;

    /// <summary>The last second of the day that the counts belong to, in epoch milliseconds.</summary>
    public long EndTime;

    /// <summary>When the last free spin was taken, in epoch milliseconds.</summary>
    public long ReceiveTime;
}
