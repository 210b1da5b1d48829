using static Arrow.ArrowConstant.Notification;

namespace Arrow;

// The pools, in which the level pictures wait and download until they are offered.
public sealed partial class ZorvSelectPhotoService
{
    private const string CountsKey = "Save_SelectPhoto_FailData";
    private const int PoolDownloadPriority = 2;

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

    public IReadOnlyList<ZorvPhotoInfoMain> GetTable(bool bSide, ZorvSystemLanguagePic region, PictureSign sign) =>
        (bSide ? RegionPoolB : RegionPoolA).Rows(region, sign);

    /// <summary>Whether the player is so near to side B that its pictures are fetched already.</summary>
    public bool PreLoadAWithB() => !isBSide && PRELOAD_LEVEL >= ABChangelevel - ZorvPlayerService.Instance.GetLevel();

    /// <summary>Tops the pools up and starts to fetch the new pictures.</summary>
    public void CheckPreLoadList()
    {
        SyncSide();
        var quotas = mPhotoLocalCache;
        quotas.Minus += EnsurePhotoCountForPool(SidePool, SideSupply, PictureSign.Minus, quotas.Minus);
        quotas.Plus += EnsurePhotoCountForPool(SidePool, SideSupply, PictureSign.Plus, quotas.Plus);
        if (PreLoadAWithB() && CachePicturePoolB.Count < SINGLE_CACHE_MAX_TOTAL) PreloadSideB();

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
        RegionPoolA = new PhotoSupply(PictureSide.A);
        RegionPoolB = new PhotoSupply(PictureSide.B);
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

    /// <returns>How many pictures were added to a quota that held so many.</returns>
    private int EnsurePhotoCountForPool(List<ZorvPhotoData> pool, PhotoSupply supply, PictureSign quota, int held)
    {
        var added = supply.Take(SINGLE_CACHE_LIMIT_FREE - held, quota, Collection.LanguagePicEnmu);
        foreach (var photo in added) photo.DownLoadImage(PoolDownloadPriority);
        pool.AddRange(added);
        return added.Count;
    }

    private void PreloadSideB()
    {
        var premium = CountPoolSign(CachePicturePoolB, PictureSign.Plus);
        var free = CountPoolSign(CachePicturePoolB, PictureSign.Minus);
        EnsurePhotoCountForPool(CachePicturePoolB, RegionPoolB, PictureSign.Plus, premium);
        EnsurePhotoCountForPool(CachePicturePoolB, RegionPoolB, PictureSign.Minus, free);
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
