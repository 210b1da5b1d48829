namespace Arrow;

/// <summary>A day of the check-in.</summary>
public sealed class ZorvDailyRewardInfo : ZorvTableRow
{
    /// <summary>A CommonRewardInfo row with one reward for each slot of the day's cell.</summary>
    public int Rewards { get; set; }
}
