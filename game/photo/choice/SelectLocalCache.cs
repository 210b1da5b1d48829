namespace Arrow;

/// <summary>The stored counts of the pools: their two quotas, and how far the picture tables have been used.</summary>
public sealed class SelectLocalCache
{
    /// <summary>The side that the quotas were counted for.</summary>
    public bool IsBSide;

    /// <summary>Pictures taken for the bottom row and not yet played from it, whatever their own sign.</summary>
    public int Plus;

    /// <summary>The same for the top row.</summary>
    public int Minus;

    public List<RegionEntry> RegionPoolAList = [];
    public List<RegionEntry> RegionPoolBList = [];
}

/// <summary>How many rows of one region and sign have been taken.</summary>
public sealed class RegionEntry
{
    public int Language;
    public int Sign;
    public int Count;
}
