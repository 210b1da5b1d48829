namespace Arrow;

/// <summary>The level pictures of one side: hands out the rows of both main tables in order, and none twice.</summary>
internal sealed class PhotoSupply
{
    private readonly OrderedDictionary<(ZorvSystemLanguagePic Region, PictureSign Sign), Shelf> mShelves = [];
    private readonly HashSet<PictureSign> mExhausted = [];

    public PhotoSupply(PictureSide side)
    {
        AddShelves(side, ZorvSystemLanguagePic.Asia, GameTables.Rows<ZorvPhotoInfoMainAs>());
        AddShelves(side, ZorvSystemLanguagePic.EuropeAmerica, GameTables.Rows<ZorvPhotoInfoMainEu>());
    }

    /// <summary>Whether a list of free rows and a list of premium rows have both run out in this run.</summary>
    public bool IsExhausted => mExhausted.Contains(PictureSign.Plus) && mExhausted.Contains(PictureSign.Minus);

    /// <summary>How many rows have been taken, in the stored form.</summary>
    public List<RegionEntry> Counts
    {
        get => [.. mShelves.Select(shelf => new RegionEntry
        {
            Language = (int)shelf.Key.Region,
            Sign = (int)shelf.Key.Sign,
            Count = shelf.Value.Taken,
        })];
        set
        {
            foreach (var entry in value)
            {
                var key = ((ZorvSystemLanguagePic)entry.Language, (PictureSign)entry.Sign);
                mShelves.GetValueOrDefault(key)?.Taken = Math.Max(entry.Count, 0);
            }
        }
    }

    public IReadOnlyList<ZorvPhotoInfoMain> Rows(ZorvSystemLanguagePic region, PictureSign sign) =>
        mShelves.GetValueOrDefault((region, sign))?.Rows ?? [];

    /// <summary>
    /// New records for a quota: of its own sign before the opposite one, and of the player's region before the other.
    /// The further down that order a record comes from, the later it is offered.
    /// </summary>
    public List<ZorvPhotoData> Take(int count, PictureSign sign, ZorvSystemLanguagePic region)
    {
        var opposite = sign == PictureSign.Plus ? PictureSign.Minus : PictureSign.Plus;
        var other = region == ZorvSystemLanguagePic.Asia
            ? ZorvSystemLanguagePic.EuropeAmerica
            : ZorvSystemLanguagePic.Asia;
        (ZorvSystemLanguagePic Region, PictureSign Sign)[] order =
            [(region, sign), (other, sign), (region, opposite), (other, opposite)];

        var photos = new List<ZorvPhotoData>();
        foreach (var (step, source) in order.Index())
        {
            while (photos.Count < count && TakeOne(source.Region, source.Sign) is { } photo)
            {
                photo.Priority = step + 1;
                photos.Add(photo);
            }
        }

        return photos;
    }

    /// <summary>A row that is not plainly one of the other three kinds counts as a free row of side A.</summary>
    private static (PictureSide, PictureSign) KindOf(ZorvPhotoInfoMain row) =>
        ((PictureSide)row.PictureSide, (PictureSign)row.PictureSign) switch
        {
            (PictureSide.A, PictureSign.Plus) => (PictureSide.A, PictureSign.Plus),
            (PictureSide.B, PictureSign.Plus) => (PictureSide.B, PictureSign.Plus),
            (PictureSide.B, PictureSign.Minus) => (PictureSide.B, PictureSign.Minus),
            _ => (PictureSide.A, PictureSign.Minus),
        };

    private void AddShelves(PictureSide side, ZorvSystemLanguagePic region, IReadOnlyList<ZorvPhotoInfoMain> table)
    {
        foreach (var sign in new[] { PictureSign.Plus, PictureSign.Minus })
            mShelves[(region, sign)] = new Shelf([.. table.Where(row => KindOf(row) == (side, sign))]);
    }

    private ZorvPhotoData? TakeOne(ZorvSystemLanguagePic region, PictureSign sign)
    {
        if (!mShelves.TryGetValue((region, sign), out var shelf))
        {
            ZorvDebug.Log($"Error occurred, corresponding data not found: {region}");
            return null;
        }

        if (shelf.Taken >= shelf.Rows.Count)
        {
            mExhausted.Add(sign);
            return null;
        }

        var photo = new ZorvPhotoData();
        photo.InitData(shelf.Rows[shelf.Taken++], region);
        return photo;
    }

    private sealed record Shelf(List<ZorvPhotoInfoMain> Rows)
    {
        public int Taken { get; set; }
    }
}
