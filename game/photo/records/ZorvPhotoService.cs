namespace Arrow;

/// <summary>
/// The player's collection: the album, the region of the level pictures, and a record for every row of the theme, gift
/// and prize tables. The level pictures that are still to be won belong to <see cref="ZorvSelectPhotoService"/>.
/// </summary>
public sealed class ZorvPhotoService : ZorvInstance<ZorvPhotoService>
{
    private const string StorageKey = "PhotoStorageKey";
    private const string RedPointKey = "Setting.ShowPhotoCollectRedPoint";
    private const int SecondsBetweenGifts = 100;

    private ZorvPhotoService()
    {
    }

    /// <summary>The collection as it was loaded or last stored.</summary>
    public PhotoLocalData LocalData { get; private set; } = new();

    /// <summary>The pictures in the pools, as of the last store.</summary>
    public List<ZorvPhotoData> MainDataList { get; set; } = [];

    /// <summary>The collected pictures, in the order they were collected.</summary>
    public List<ZorvPhotoData> AlbumDataList { get; } = [];

    /// <summary>The records of each side table by encoded id; of two rows with one id, the later.</summary>
    public Dictionary<PhotoTableType, Dictionary<int, ZorvPhotoData>> AllTableData { get; } = [];

    /// <summary>The records of each side table in row order.</summary>
    public Dictionary<PhotoTableType, List<ZorvPhotoData>> AllTableDataList { get; } = [];

    public ZorvSystemLanguagePic LanguagePicEnmu { get; private set; } = ZorvSystemLanguagePic.None;

    /// <summary>Diamonds for saving a video the first time.</summary>
    public int VideoPrice => ZorvCommonService.Instance.GetIntCommonValue("DownVideo_Cost");

    /// <summary>Whether the next picture is saved without an advert: a VIP has an allowance of them.</summary>
    public bool SavesPicturesFree =>
        HasPrivilege(VipPrivilegeType.VipPrivilegeType_Item_Upgrade_Cost)
        && LocalData.DownImageNum < ZorvCommonService.Instance.GetIntCommonValue("DownVideo_Vip_Limit");

    public override void InitData()
    {
        if (StoredPhotoText.Read<PhotoLocalData>(StorageKey) is { } stored)
        {
            LocalData = stored;
            if (Enum.IsDefined(stored.PhotoLanguage)) LanguagePicEnmu = stored.PhotoLanguage;
        }

        AlbumDataList.AddRange(LocalData.AllDataList.Where(photo => photo.IsCollected));
        ZorvSelectPhotoService.Instance.InitLocalData(LocalData);
        InitLanguagePicTag();

        AddTable<ZorvPhotoInfoInfinityPackage>(PhotoTableType.InfiniteGift);
        AddTable<ZorvPhotoInfoThemeActivity>(PhotoTableType.ThemeActivity);
        AddTable<ZorvPhotoInfoNoviceGiftInfo>(PhotoTableType.NoviceGift);
        AddTable<ZorvPhotoInfoWinningInfo>(PhotoTableType.Winning);
        ZorvSelectPhotoService.Instance.CollectWonChoice();
    }

    /// <summary>Decides the region once for an installation; a tester's switch decides it anew each time.</summary>
    public void InitLanguagePicTag()
    {
        if (LanguagePicEnmu == ZorvSystemLanguagePic.None || ZorvGameEntryBase.ZorvConfig.IsGM)
            LanguagePicEnmu = ZorvCommonService.Instance.InitLanguagePicTag();

        LocalData.PhotoLanguage = LanguagePicEnmu;
        SavePhotoData();
    }

    public void SavePhotoData()
    {
        ZorvSelectPhotoService.Instance.SetMainPhotoData();
        LocalData.AllDataList = [.. MainDataList, .. AlbumDataList];
        StoredPhotoText.Save(StorageKey, LocalData);
    }

    /// <summary>Binds every stored record to its row, and stores them with their present paths.</summary>
    public void CheckList()
    {
        foreach (var photo in LocalData.AllDataList) photo.RebindDataBySavedId();
        SavePhotoData();
    }

    /// <summary>Refills the pools and starts to fetch their pictures.</summary>
    public void PreloadResource() => ZorvSelectPhotoService.Instance.CheckPreLoadList();

    /// <summary>The stored record of a collected picture, by its encoded id.</summary>
    public ZorvPhotoData? GetCollectData(PhotoTableType tableType, int id) => LocalData.AllDataList.Find(
        photo => photo.IsCollected && photo.Id == id && photo.mPhotoTableType == (int)tableType);

    /// <summary>Collects pictures that are given together, so that the album keeps their order.</summary>
    public void CollectInOrder(IEnumerable<ZorvPhotoData> photos)
    {
        foreach (var (index, photo) in photos.Index())
        {
            if (!AlbumDataList.Exists(owned => owned.Id == photo.Id)) photo.CollectPhoto(index * SecondsBetweenGifts);
        }
    }

    public List<ZorvPhotoData>? GetTableDataByList(PhotoTableType type) => AllTableDataList.GetValueOrDefault(type);

    public Dictionary<int, ZorvPhotoData>? GetTableData(PhotoTableType type) => AllTableData.GetValueOrDefault(type);

    /// <summary>A side table's record by its encoded id.</summary>
    public ZorvPhotoData? GetTableRowById(int id, PhotoTableType type) => GetTableData(type)?.GetValueOrDefault(id);

    /// <summary>A side table's record by its row's Id.</summary>
    public ZorvPhotoData? GetTableRowByInfoId(int infoid, PhotoTableType type) =>
        GetTableDataByList(type)?.Find(photo => photo.TableId == infoid);

    /// <summary>How many pictures or videos have been saved to the gallery.</summary>
    public int GetDownNum(PhotoSubType type) =>
        type == PhotoSubType.Video ? LocalData.DownVideoNum : LocalData.DownImageNum;

    /// <summary>Adds to that count.</summary>
    public void SetDownNum(PhotoSubType type, int num)
    {
        if (type == PhotoSubType.Video) LocalData.DownVideoNum += num;
        else LocalData.DownImageNum += num;

        StoredPhotoText.Save(StorageKey, LocalData);
    }

    /// <summary>The player has looked into the album: its badge goes out.</summary>
    public void ShowRedPoint()
    {
        ZorvGameEntryBase.Setting.SetBool(RedPointKey, false);
        ZorvRedPointService.Instance.SetRedPointCount(RedPointType.Photo_RedPoint, 0);
    }

    public bool InitRedPoint() => ZorvGameEntryBase.Setting.GetBool(RedPointKey, false);

    /// <summary>Whether premium pictures cost the player nothing.</summary>
    public bool UnlockVip() => HasPrivilege(VipPrivilegeType.VipPrivilegeType_FreeImageDownload);

    private static bool HasPrivilege(VipPrivilegeType privilege) => ZorvVipService.Instance.HasPrivilege(privilege);

    private void AddTable<TRow>(PhotoTableType type) where TRow : ZorvPhotoRow
    {
        var inOrder = AllTableDataList[type] = [];
        var byId = AllTableData[type] = [];
        foreach (var row in GameTables.Rows<TRow>())
        {
            var photo = new ZorvPhotoData();
            photo.InitData(row, ZorvSystemLanguagePic.None);
            inOrder.Add(photo);
            byId[photo.Id] = photo;
        }
    }
}
