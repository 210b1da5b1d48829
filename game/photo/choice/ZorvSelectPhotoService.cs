using System.Globalization;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// Keeps level pictures downloaded ahead of play, offers four of them before a level, and remembers the one that the
/// player chose.
/// </summary>
public sealed partial class ZorvSelectPhotoService : ZorvInstance<ZorvSelectPhotoService>
{
    private const string ChoiceKey = "SelectPhotoStorageKey";

    /// <summary>The marker of a picture owed: the id of the choice's picture, won by a level whose reveal is to come.</summary>
    private const string WonPictureKey = "WonPicture";

    private const string NothingOwed = "0";

    /// <summary>A row of the choice and its spare.</summary>
    private const int NeededOfEachKind = 3;

    private SelectPhotoCache mSelectCache = new();
    private int SELECT_POPUP_REQUIRE_TOTAL = 6;

    private ZorvSelectPhotoService()
    {
    }

    public SelectPhotoCache SelectCache => mSelectCache;

    private static ZorvDictionaryData? Markers => ZorvDictionaryData.Instance;

    /// <summary>The pictures that the choice waits for, as of the last <see cref="CheckPhotoEnough"/>.</summary>
    public List<ZorvPhotoData> CurDownloadLockList { get; } = [];

    /// <summary>Whether the player may take premium pictures for nothing, and the VIP slot at all.</summary>
    public bool IsVipOpen => ZorvVipService.Instance.IsVip() && Collection.UnlockVip();

    /// <summary>The kind of VIP that would open the VIP slot, if any kind does.</summary>
    public ZorvVipData? VipKindToOpen =>
        ZorvVipService.Instance.FirstKindWith(VipPrivilegeType.VipPrivilegeType_FreeImageDownload);

    private static ZorvPhotoService Collection => ZorvPhotoService.Instance;

    /// <summary>What is offered when fresh pictures run short.</summary>
    private IEnumerable<ZorvPhotoData> OlderPhotos =>
        RepickPicturePoolOne.Concat(RepickPicturePoolTwo).Concat(Collection.AlbumDataList);

    public override void InitData()
    {
        ZorvNotification.AddNotification(EventId_DownloadResource, OnDownloadEvent);
        InitTableData();
    }

    public override void DoDestroy() => ZorvNotification.RemoveNotification(EventId_DownloadResource, OnDownloadEvent);

    /// <summary>Rebuilds the pools, the choice and the counts once the collection has been read.</summary>
    public void InitLocalData(PhotoLocalData allData)
    {
        foreach (var photo in allData.AllDataList)
        {
            if (!photo.IsCollected && photo.mPhotoTableType == (int)PhotoTableType.MainImage) ParseData(photo);
        }

        LoadChoice();
        LoadCounts();
        ListSort();
        SaveLocalCache();
    }

    /// <summary>Refills the pools, and tells whether a choice can be offered without waiting for downloads.</summary>
    public bool CheckPhotoEnough()
    {
        CheckPhotoState();
        CheckPreLoadList();
        CompletePresentPictures();
        var list = SidePool;
        ZorvDebug.Log($"CheckPhotoEnough: list.Count = {list.Count}");

        var (uncolMin, uncolAdd) = CountDownSigns(list);
        var lockMin = CurDownloadLockList.Count(IsFree);
        var lockAdd = CurDownloadLockList.Count - lockMin;
        var needMin = uncolMin < NeededOfEachKind ? Math.Min(NeededOfEachKind - uncolMin, lockMin) : 0;
        var needAdd = uncolAdd < NeededOfEachKind ? Math.Min(NeededOfEachKind - uncolAdd, lockAdd) : 0;
        TrimDownloadLockList(needMin, needAdd);
        ZorvDebug.Log($"Ready: {uncolMin} free, {uncolAdd} premium. Awaited: {CurDownloadLockList.Count}");

        var isAwaiting = CurDownloadLockList.Count > 0;
        var enough = isLoadAll
            ? uncolMin + needMin + CountOlder(free: true) >= NeededOfEachKind
            && uncolAdd + needAdd + CountOlder(free: false) >= NeededOfEachKind
            : !isAwaiting && uncolMin + needMin >= NeededOfEachKind && uncolAdd + needAdd >= NeededOfEachKind;
        return enough || !isAwaiting;
    }

    /// <summary>Composes and stores a choice, unless a complete one is waiting.</summary>
    public void GetSelectPhotos()
    {
        if (HaveCache()) return;

        List<ZorvPhotoData> lastResort = [.. RepickPicturePoolTwo, .. Collection.AlbumDataList];
        mSelectCache.SelectList =
            PhotoChoiceComposer.Compose(SELECT_POPUP_REQUIRE_TOTAL, SidePool, RepickPicturePoolOne, lastResort);
        SaveCache();
    }

    /// <summary>Drops a choice whose picture has been chosen.</summary>
    public void NextGame()
    {
        if (HaveSelectData() is not null) DropChoice();
    }

    /// <summary>
    /// Marks the chosen picture as won by the level just credited; its collection follows at the reveal. The mark is
    /// stored with the credit, so that a kill before the reveal leaves the picture owed rather than lost.
    /// </summary>
    public void MarkWon()
    {
        if (HaveSelectData() is not { IsCollected: false } won) return;

        Markers?.SetValue(WonPictureKey, $"{won.Id}");
        GameEntry.Setting.Save();
    }

    /// <summary>Collects a picture that was won but not yet collected when the game last ended, and moves on.</summary>
    public void CollectWonChoice()
    {
        if (Markers?.GetDictionary(WonPictureKey) is not { Value: var owed } || owed == NothingOwed) return;

        // The picture is sought among the pools too, as a choice made in the run that was killed may not be stored.
        var id = int.TryParse(owed, CultureInfo.InvariantCulture, out var number) ? number : 0;
        var won = HaveSelectData() is { Id: var chosen } choice && chosen == id ? choice : FindPhotoData(id);
        if (won is { IsCollected: false })
        {
            won.CollectPhoto(offset: 0, isSave: true);
            NextGame();
        }

        Markers.SetValue(WonPictureKey, NothingOwed);
    }

    public ZorvPhotoData? HaveSelectData() => mSelectCache.SelectData is { Id: > 0 } chosen ? chosen : null;

    /// <summary>Whether a choice with every slot filled is waiting.</summary>
    public bool HaveCache() => mSelectCache.SelectList is { Count: > 0 } slots && slots.TrueForAll(id => id > 0);

    /// <summary>Takes the picture for the next level, and makes room in the quota of its row.</summary>
    public void Choose(ZorvPhotoData photo, PicturePosIndex slot)
    {
        mSelectCache.SelectData = photo;
        SetSignNum(slot <= PicturePosIndex.TopRight ? PictureSign.Minus : PictureSign.Plus, -1);
        SaveCache();
    }

    /// <summary>Swaps the picture of a shown slot for a spare.</summary>
    public void ChangeSelectPhoto(int index, PicturePosIndex pos)
    {
        var slots = mSelectCache.SelectList;
        var spare = slots.ElementAtOrDefault((int)pos);
        ZorvDebug.Log($"Refresh table data: {spare}  index:{index}");
        if (index < 0 || index >= slots.Count)
        {
            ZorvDebug.Log($"Issue detected, check refresh list, incorrect data fill: {index}");
            return;
        }

        var replaced = GetPhotoById(slots[index]);
        slots[index] = spare;
        if (replaced is not null) replaced.Repick();
        else ZorvDebug.Log($"ChangeSelectPhoto cannot find the replaced photo, index: {index} id:{spare}");

        MarkCacheChanged(true);
    }

    /// <summary>As <see cref="FindPhotoData"/>, and logs a miss.</summary>
    public ZorvPhotoData? GetPhotoById(int id)
    {
        var photo = FindPhotoData(id);
        if (photo is null) ZorvDebug.Log($"Error occurred, corresponding ID not found: {id}");
        return photo;
    }

    /// <summary>Looks through everything that the player's side can be offered.</summary>
    public ZorvPhotoData? FindPhotoData(int id) => SidePool.Concat(OlderPhotos).FirstOrDefault(photo => photo.Id == id);

    public void MarkCacheChanged(bool isChanged)
    {
        mSelectCache.IsChanged = isChanged;
        SaveCache();
    }

    public bool GetCacheChange() => mSelectCache.IsChanged;

    public void SaveCache() => StoredPhotoText.Save(ChoiceKey, mSelectCache);

    private void DropChoice()
    {
        mSelectCache = new SelectPhotoCache();
        if (Markers?.GetDictionary(WonPictureKey) != null) Markers.SetValue(WonPictureKey, NothingOwed);
        SaveCache();
    }

    // The stored choice holds a copy of its picture. Winning must collect the record in the pool, not that twin.
    private void LoadChoice()
    {
        mSelectCache = StoredPhotoText.Read<SelectPhotoCache>(ChoiceKey) ?? new();
        mSelectCache.SelectData = HaveSelectData() is { } copy ? FindPhotoData(copy.Id) ?? copy : null;
    }

    private static bool IsFree(ZorvPhotoData photo) => photo.Sign == PictureSign.Minus;

    private static bool IsReady(ZorvPhotoData photo) => photo.DownLoadState == PhotoDownState.Completed;

    /// <summary>
    /// Puts every picture of the list that is not at hand on the wait list, and counts those at hand that are neither
    /// collected nor swapped away, free and premium.
    /// </summary>
    private (int Min, int Add) CountDownSigns(List<ZorvPhotoData> list)
    {
        CurDownloadLockList.Clear();
        CurDownloadLockList.AddRange(list.Where(photo => !IsReady(photo)));
        var ready = list.Where(photo => IsReady(photo) && IsFresh(photo)).ToList();
        var min = ready.Count(IsFree);
        return (min, ready.Count - min);
    }

    /// <summary>Keeps on the wait list, in its order, only the first so many free and premium pictures.</summary>
    private void TrimDownloadLockList(int needMin, int needAdd)
    {
        var kept = CurDownloadLockList.Where(IsFree).Take(needMin)
            .Concat(CurDownloadLockList.Where(photo => !IsFree(photo)).Take(needAdd))
            .ToHashSet();
        CurDownloadLockList.RemoveAll(photo => !kept.Contains(photo));
    }

    /// <summary>The pictures at hand of a kind among those that are offered when fresh ones run short.</summary>
    private int CountOlder(bool free) => OlderPhotos.Count(photo => IsReady(photo) && IsFree(photo) == free);
}
