namespace Arrow;

/// <summary>A segment of the lucky wheel, in clockwise order.</summary>
public sealed class ZorvTurnInfo : ZorvTableRow
{
    /// <summary>A CommonRewardInfo row with one reward.</summary>
    public int RewardID { get; set; }

    public float Scale { get; set; }

    public int Count { get; set; }

    /// <summary>The chance in percent.</summary>
    public int Odds { get; set; }
}
