namespace Arrow;

/// <summary>What the player has spent. A day here is 24 hours from <see cref="CurrTime"/>, not a calendar day.</summary>
public sealed class ZorvPropCostData
{
    public float Cumulative_Gold_Cost;
    public float Day_Gold_Cost;
    public int Cumulative_Diamond_Cost;
    public int Day_Diamond_Cost;

    /// <summary>The number of days in which the app was started.</summary>
    public int User_AddLoginDay = 1;

    /// <summary>When the current day began, in epoch milliseconds.</summary>
    public long CurrTime;

    /// <summary>Begins a new day if the current one is over, and says whether it did.</summary>
    public bool RollDay(long now)
    {
        if (ZorvTimeUtils.GetDayDifference(CurrTime, now) < 1) return false;

        Day_Gold_Cost = 0;
        Day_Diamond_Cost = 0;
        CurrTime = now;
        return true;
    }
}
