namespace Arrow;

/// <summary>
/// How far the level pictures of one side have been handed out: for each region and sign, how many rows of that
/// table list have become records. A row once taken is never taken again, so the counts only grow.
/// </summary>
internal sealed class PhotoSupply
{
    private static readonly ZorvSystemLanguagePic[] Regions =
        [ZorvSystemLanguagePic.Asia, ZorvSystemLanguagePic.EuropeAmerica];
    private static readonly PictureSign[] Signs = [PictureSign.Plus, PictureSign.Minus];

    private readonly OrderedDictionary<(ZorvSystemLanguagePic Region, PictureSign Sign), int> mCounts = [];
    private readonly HashSet<PictureSign> mExhausted = [];
    private readonly Func<ZorvSystemLanguagePic, PictureSign, IReadOnlyList<ZorvPhotoInfoMain>> mTable;

    /// <param name="table">The side's table list of a region and sign.</param>
    public PhotoSupply(Func<ZorvSystemLanguagePic, PictureSign, IReadOnlyList<ZorvPhotoInfoMain>> table)
    {
        mTable = table;
        EnsureRegionPoolKey();
    }

    /// <summary>Whether a list of free rows and a list of premium rows have both run out in this run.</summary>
    public bool IsExhausted => mExhausted.Contains(PictureSign.Plus) && mExhausted.Contains(PictureSign.Minus);

    /// <summary>How many rows have been taken, in the stored form.</summary>
    public List<RegionEntry> Counts
    {
        get => [.. mCounts.Select(count => new RegionEntry
        {
            Language = (int)count.Key.Region,
            Sign = (int)count.Key.Sign,
            Count = count.Value,
        })];
        set
        {
            foreach (var entry in value)
            {
                var key = ((ZorvSystemLanguagePic)entry.Language, (PictureSign)entry.Sign);
                if (mCounts.ContainsKey(key)) mCounts[key] = Math.Max(entry.Count, 0);
            }
        }
    }

    public IReadOnlyList<ZorvPhotoInfoMain> Rows(ZorvSystemLanguagePic region, PictureSign sign) =>
        mTable(region, sign);

    public bool HasRegion(ZorvSystemLanguagePic region) => mCounts.Keys.Any(key => key.Region == region);

    public int Taken(ZorvSystemLanguagePic region, PictureSign sign) => mCounts.GetValueOrDefault((region, sign));

    public void AddRegionCount(ZorvSystemLanguagePic region, PictureSign sign, int count) =>
        mCounts[(region, sign)] = Taken(region, sign) + count;

    public void MarkExhausted(PictureSign sign) => mExhausted.Add(sign);

    /// <summary>
    /// Gives every region and sign that has a table list a count, 0 where there is none. Those are the counts that are
    /// stored; a stored list sets only them.
    /// </summary>
    private void EnsureRegionPoolKey()
    {
        foreach (var region in Regions)
        {
            foreach (var sign in Signs) mCounts.TryAdd((region, sign), 0);
        }
    }
}
