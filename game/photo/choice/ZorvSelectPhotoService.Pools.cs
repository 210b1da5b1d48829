using static Arrow.ArrowConstant.Notification;

namespace Arrow;

// The pools, in which the level pictures wait and download until they are offered.
public sealed partial class ZorvSelectPhotoService
{
    private const string CountsKey = "Save_SelectPhoto_FailData";
    private const int PoolDownloadPriority = 2;

    // The rows of the two main tables, Asian and then European and American, by side and sign, in table order.
    private readonly List<ZorvPhotoInfoMain> TableAPlus = [];
    private readonly List<ZorvPhotoInfoMain> Table2APlus = [];
    private readonly List<ZorvPhotoInfoMain> TableBPlus = [];
    private readonly List<ZorvPhotoInfoMain> Table2BPlus = [];
    private readonly List<ZorvPhotoInfoMain> TableBMinus = [];
    private readonly List<ZorvPhotoInfoMain> Table2BMinus = [];
    private readonly List<ZorvPhotoInfoMain> TableAMinus = [];
    private readonly List<ZorvPhotoInfoMain> Table2AMinus = [];

    private PhotoSupply RegionPoolA = null!;
    private PhotoSupply RegionPoolB = null!;
    private SelectLocalCache mPhotoLocalCache = new();
    private int ABChangelevel = 11;
    private int SINGLE_CACHE_LIMIT_FREE = 10;
    private int SINGLE_CACHE_MAX_TOTAL = 20;
    private int PRELOAD_LEVEL = 5;

    /// <summary>Pictures for side A that have been neither collected nor swapped away.</summary>
    public List<ZorvPhotoData> CachePicturePoolA { get; } = [];

    public List<ZorvPhotoData> CachePicturePoolB { get; } = [];

    /// <summary>Pictures that have been swapped away once.</summary>
    public List<ZorvPhotoData> RepickPicturePoolOne { get; } = [];

    /// <summary>Pictures that have been swapped away more than once.</summary>
    public List<ZorvPhotoData> RepickPicturePoolTwo { get; } = [];

    public bool isBSide => ZorvPlayerService.Instance.IsB();

    /// <summary>Whether the tables have run out of both free and premium pictures for the player's side.</summary>
    public bool isLoadAll => SideSupply.IsExhausted;

    private List<ZorvPhotoData> SidePool => isBSide ? CachePicturePoolB : CachePicturePoolA;

    private PhotoSupply SideSupply => isBSide ? RegionPoolB : RegionPoolA;

    private IEnumerable<ZorvPhotoData> BothSidePools => CachePicturePoolA.Concat(CachePicturePoolB);

    private List<ZorvPhotoData>[] AllPools =>
        [CachePicturePoolA, CachePicturePoolB, RepickPicturePoolOne, RepickPicturePoolTwo];

    public static int CountPoolSign(List<ZorvPhotoData> pool, PictureSign sign) =>
        pool.Count(photo => photo.Sign == sign);

    /// <summary>The table list of a side, a region and a sign; none for a region or a sign that has none.</summary>
    public IReadOnlyList<ZorvPhotoInfoMain> GetTable(bool bSide, ZorvSystemLanguagePic region, PictureSign sign) =>
        (bSide, region, sign) switch
        {
            (false, ZorvSystemLanguagePic.Asia, PictureSign.Plus) => TableAPlus,
            (false, ZorvSystemLanguagePic.EuropeAmerica, PictureSign.Plus) => Table2APlus,
            (true, ZorvSystemLanguagePic.Asia, PictureSign.Plus) => TableBPlus,
            (true, ZorvSystemLanguagePic.EuropeAmerica, PictureSign.Plus) => Table2BPlus,
            (true, ZorvSystemLanguagePic.Asia, PictureSign.Minus) => TableBMinus,
            (true, ZorvSystemLanguagePic.EuropeAmerica, PictureSign.Minus) => Table2BMinus,
            (false, ZorvSystemLanguagePic.Asia, PictureSign.Minus) => TableAMinus,
            (false, ZorvSystemLanguagePic.EuropeAmerica, PictureSign.Minus) => Table2AMinus,
            _ => [],
        };

    /// <summary>Whether the player is so near to side B that its pictures are fetched already.</summary>
    public bool PreLoadAWithB() => !isBSide && PRELOAD_LEVEL >= ABChangelevel - ZorvPlayerService.Instance.GetLevel();

    /// <summary>Tops the pools up and starts to fetch the new pictures.</summary>
    public void CheckPreLoadList()
    {
        var region = Collection.LanguagePicEnmu;
        var other = region == ZorvSystemLanguagePic.Asia
            ? ZorvSystemLanguagePic.EuropeAmerica
            : ZorvSystemLanguagePic.Asia;
        SyncSide();
        EnsurePhotoCountForPool(SidePool, SideSupply, region, other, PictureSign.Minus);
        EnsurePhotoCountForPool(SidePool, SideSupply, region, other, PictureSign.Plus);
        if (PreLoadAWithB() && CachePicturePoolB.Count < SINGLE_CACHE_MAX_TOTAL)
            EnsurePhotoCountForPool(CachePicturePoolB, RegionPoolB, region, other, PictureSign.None);

        SaveLocalCache();
        Collection.SavePhotoData();
    }

    /// <summary>Clears the side pools of what no longer belongs there, and asks again for failed pictures.</summary>
    public void CheckPhotoState()
    {
        CachePicturePoolA.RemoveAll(photo => !IsFresh(photo));
        CachePicturePoolB.RemoveAll(photo => !IsFresh(photo));
        CompletePresentPictures();
        foreach (var photo in BothSidePools)
        {
            if (photo.DownLoadState == PhotoDownState.Failed) photo.DownLoadImage(PoolDownloadPriority);
        }
    }

    /// <summary>After a change of side, counts the quotas anew and drops the choice.</summary>
    public void SyncSide()
    {
        if (mPhotoLocalCache.IsBSide == isBSide) return;

        mPhotoLocalCache.IsBSide = isBSide;
        mPhotoLocalCache.Plus = CountPoolSign(SidePool, PictureSign.Plus);
        mPhotoLocalCache.Minus = CountPoolSign(SidePool, PictureSign.Minus);
        DropChoice();
    }

    /// <summary>Adds to a quota. Lowering one makes room for the next refill.</summary>
    public void SetSignNum(PictureSign sign, int num)
    {
        if (sign == PictureSign.Minus) mPhotoLocalCache.Minus += num;
        else if (sign == PictureSign.Plus) mPhotoLocalCache.Plus += num;

        SaveLocalCache();
    }

    /// <summary>The counts reach the file together with the collection or the choice that they go with.</summary>
    public void SaveLocalCache()
    {
        mPhotoLocalCache.RegionPoolAList = RegionPoolA.Counts;
        mPhotoLocalCache.RegionPoolBList = RegionPoolB.Counts;
        StoredPhotoText.Set(CountsKey, mPhotoLocalCache);
    }

    /// <summary>Tells the collection which uncollected pictures to store: none of a side left behind.</summary>
    public void SetMainPhotoData() => Collection.MainDataList =
        [.. SidePool, .. PreLoadAWithB() ? CachePicturePoolB : [], .. RepickPicturePoolOne, .. RepickPicturePoolTwo];

    public void ListSort()
    {
        foreach (var pool in AllPools)
        {
            var sorted = pool.OrderByDescending(photo => photo.Priority).ToList();
            pool.Clear();
            pool.AddRange(sorted);
        }
    }

    internal void RemoveFromPools(ZorvPhotoData photo)
    {
        foreach (var pool in AllPools) pool.Remove(photo);
    }

    internal void MoveToRepickPool(ZorvPhotoData photo)
    {
        RemoveFromPools(photo);
        (photo.RepickNum == 1 ? RepickPicturePoolOne : RepickPicturePoolTwo).Add(photo);
    }

    private static bool IsFresh(ZorvPhotoData photo) => !photo.IsCollected && photo.RepickNum == 0;

    private void InitTableData()
    {
        var common = ZorvCommonService.Instance;
        ABChangelevel = common.GetIntCommonValue("MainLevel_ChageAB_Level");
        SELECT_POPUP_REQUIRE_TOTAL = common.GetIntCommonValue("SELECT_POPUP_REQUIRE_TOTAL");
        SINGLE_CACHE_LIMIT_FREE = common.GetIntCommonValue("SINGLE_CACHE_LIMIT_FREE");
        SINGLE_CACHE_MAX_TOTAL = common.GetIntCommonValue("SINGLE_CACHE_MAX_TOTAL");
        PRELOAD_LEVEL = common.GetIntCommonValue("SELECT_PRELOAD_LEVEL");
        SplitTable(GameTables.Rows<ZorvPhotoInfoMainAs>(), TableAPlus, TableBPlus, TableBMinus, TableAMinus);
        SplitTable(GameTables.Rows<ZorvPhotoInfoMainEu>(), Table2APlus, Table2BPlus, Table2BMinus, Table2AMinus);
        RegionPoolA = new PhotoSupply((region, sign) => GetTable(bSide: false, region, sign));
        RegionPoolB = new PhotoSupply((region, sign) => GetTable(bSide: true, region, sign));
    }

    /// <summary>A row that is not plainly one of the other three kinds counts as a free row of side A.</summary>
    private static void SplitTable(
        IReadOnlyList<ZorvPhotoInfoMain> table, List<ZorvPhotoInfoMain> aPlus, List<ZorvPhotoInfoMain> bPlus,
        List<ZorvPhotoInfoMain> bMinus, List<ZorvPhotoInfoMain> aMinus)
    {
        aPlus.Clear();
        bPlus.Clear();
        bMinus.Clear();
        aMinus.Clear();
        foreach (var row in table)
        {
            var list = ((PictureSide)row.PictureSide, (PictureSign)row.PictureSign) switch
            {
                (PictureSide.A, PictureSign.Plus) => aPlus,
                (PictureSide.B, PictureSign.Plus) => bPlus,
                (PictureSide.B, PictureSign.Minus) => bMinus,
                _ => aMinus,
            };
            list.Add(row);
        }
    }

    private void ParseData(ZorvPhotoData photo)
    {
        photo.RebindDataBySavedId();
        if (photo.RepickNum > 0)
        {
            MoveToRepickPool(photo);
            return;
        }

        var isForB = photo.PictureSide == PictureSide.B && (isBSide || PreLoadAWithB());
        (isForB ? CachePicturePoolB : CachePicturePoolA).Add(photo);

        // Its download ended with the last run, whether or not the file had arrived.
        if (photo.DownLoadState == PhotoDownState.Downloading) photo.DownLoadImage(PoolDownloadPriority);
    }

    private void LoadCounts()
    {
        mPhotoLocalCache = StoredPhotoText.Read<SelectLocalCache>(CountsKey) ?? new() { IsBSide = isBSide };
        RegionPoolA.Counts = mPhotoLocalCache.RegionPoolAList;
        RegionPoolB.Counts = mPhotoLocalCache.RegionPoolBList;
        if (mPhotoLocalCache.IsBSide != isBSide) SyncSide();
        else if (AllPools.All(pool => pool.Count == 0)) mPhotoLocalCache.Plus = mPhotoLocalCache.Minus = 0;
    }

    /// <summary>
    /// Fills a pool under a quota: the <see cref="PictureSign.Minus"/> or the <see cref="PictureSign.Plus"/> one of
    /// the player's side, or with <see cref="PictureSign.None"/> both, counted from the pool itself, as the pre-load of
    /// side B does.
    /// </summary>
    private void EnsurePhotoCountForPool(
        List<ZorvPhotoData> pool, PhotoSupply supply, ZorvSystemLanguagePic region, ZorvSystemLanguagePic other,
        PictureSign sign)
    {
        var quotas = mPhotoLocalCache;
        switch (sign)
        {
            case PictureSign.Minus:
                var minus = quotas.Minus;
                FillQuota(PictureSign.Minus, ref minus);
                quotas.Minus = minus;
                break;
            case PictureSign.Plus:
                var plus = quotas.Plus;
                FillQuota(PictureSign.Plus, ref plus);
                quotas.Plus = plus;
                break;
            case PictureSign.None:
                var premium = CountPoolSign(pool, PictureSign.Plus);
                var free = CountPoolSign(pool, PictureSign.Minus);
                FillQuota(PictureSign.Plus, ref premium);
                FillQuota(PictureSign.Minus, ref free);
                break;
        }

        // The quota's own sign before the opposite one, and the player's region before the other. The further down
        // that order a record comes from, the later it is offered.
        void FillQuota(PictureSign quota, ref int count)
        {
            var opposite = quota == PictureSign.Plus ? PictureSign.Minus : PictureSign.Plus;
            EnsurePhotoCount(pool, supply, region, quota, priority: 1, ref count);
            EnsurePhotoCount(pool, supply, other, quota, priority: 2, ref count);
            EnsurePhotoCount(pool, supply, region, opposite, priority: 3, ref count);
            EnsurePhotoCount(pool, supply, other, opposite, priority: 4, ref count);
        }
    }

    /// <summary>Adds records of one table list to a pool, and fetches their pictures, while a quota is short.</summary>
    /// <param name="count">The quota's running count.</param>
    private void EnsurePhotoCount(
        List<ZorvPhotoData> pool, PhotoSupply supply, ZorvSystemLanguagePic region, PictureSign tableSign, int priority,
        ref int count)
    {
        if (count >= SINGLE_CACHE_LIMIT_FREE) return;

        if (!supply.HasRegion(region))
        {
            ZorvDebug.Log($"Error occurred, corresponding data not found: {region}");
            return;
        }

        var taken = supply.Taken(region, tableSign);
        var list = supply.Rows(region, tableSign);
        var need = SINGLE_CACHE_LIMIT_FREE - count;
        var i = 0;
        for (; i < need; i++)
        {
            if (taken + i >= list.Count)
            {
                supply.MarkExhausted(tableSign);
                break;
            }

            var photo = new ZorvPhotoData();
            photo.InitData(list[taken + i], region);
            photo.DownLoadImage(PoolDownloadPriority);
            photo.Priority = priority;
            pool.Add(photo);
            count++;
        }

        supply.AddRegionCount(region, tableSign, i);
    }

    private void CompletePresentPictures()
    {
        foreach (var photo in BothSidePools)
        {
            if (photo.DownLoadState is PhotoDownState.Downloading or PhotoDownState.Failed && photo.IsResExistImage())
                photo.DownLoadState = PhotoDownState.Completed;
        }
    }

    private void OnDownloadEvent(object? sender, ZorvEventArgs e)
    {
        if (e.UserData is not ZorvDownloadResData { DownLoadType: ResType.Image } entry) return;

        if (e.EventType == DownloadResource_Success) SetDownloadState(entry, PhotoDownState.Completed);
        else if (e.EventType == DownloadResource_Fail) SetDownloadState(entry, PhotoDownState.Failed);
    }

    private void SetDownloadState(ZorvDownloadResData data, PhotoDownState state) =>
        BothSidePools.FirstOrDefault(photo => photo.Id == data.PhotoId)?.DownLoadState = state;
}
