namespace Arrow;

/// <summary>The player's stored standing in the Winning event.</summary>
public sealed class ZorvWinningData
{
    /// <summary>When the phase ends, in epoch milliseconds.</summary>
    public long Duration_EndTime { get; set; }

    /// <summary>The rounds of this run so far, a lost one included.</summary>
    public int Game_Count { get; set; }

    /// <summary>The rounds that the map has shown.</summary>
    public int TempGame_Count { get; set; }

    /// <summary>This run's prize has been granted.</summary>
    public bool IsUpReward { get; set; }

    /// <summary>The player's own flag.</summary>
    public int Flag { get; set; }

    public WinningActivityStatus Phase { get; set; }

    /// <summary>The flags of the rivals who are still in.</summary>
    public List<int> FlagList { get; set; } = [];

    /// <summary>The map's guide has been read.</summary>
    public bool IsMainGuide { get; set; }

    /// <summary>The prizes taken in content group B.</summary>
    public int ActivityCount { get; set; }

    /// <summary>The pictures won so far, which is the place of the next one in the event's table.</summary>
    public int PhotoCount { get; set; }
}
