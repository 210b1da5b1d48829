namespace Arrow;

/// <summary>A level and a number of days that a player must have reached.</summary>
public sealed class ZorvUnlockInfo : ZorvTableRow
{
    /// <summary>The least level; negative never holds.</summary>
    public int Level { get; set; }

    /// <summary>The least login days; -1 always holds.</summary>
    public int Day { get; set; }
}
