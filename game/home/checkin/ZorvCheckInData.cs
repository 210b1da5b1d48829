namespace Arrow;

/// <summary>The stored state of the check-in. Times are epoch milliseconds.</summary>
public sealed class ZorvCheckInData
{
    /// <summary>The day of the cycle that it is today, from 1.</summary>
    public int SignDay = 1;

    /// <summary>When the last claim was made; 0 at the start of a cycle.</summary>
    public long ReceiveTime;

    /// <summary>The last second of the calendar day of the last claim; 0 once that has passed.</summary>
    public long EndTime;

    /// <summary>The last day claimed in this cycle, or 0.</summary>
    public int ReceiveDay;
}
