using System.Globalization;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// Offers new players one gift pack at a time, in daily windows. A gift has a shop item for each content group, and
/// that of group B comes with pictures.
/// </summary>
public sealed class ZorvBeginnerService : ZorvInstance<ZorvBeginnerService>
{
    public const string mBeginnerStorageKey = "BeginnerStorageKey";

    /// <summary>What every gift's count of windows goes back to once one of them has passed the limit.</summary>
    public const int CountAfterFullCycle = 3;

    private const string LastSeenKey = "BeginnerGift_Time";
    private const int MillisPerHour = (int)TimeSpan.MillisecondsPerHour;

    private readonly List<ZorvShopData> mZorvShopDataList = [];
    private readonly Dictionary<int, ZorvBeginnerGiftInfo> BeginnerGiftMap = [];
    private readonly Dictionary<int, List<ZorvPhotoInfoNoviceGiftInfo>> mPhotoInfoList = [];
    private BeginnerData? mBeginnerData;
    private int BeginnerGift_PreviewEndTime;
    private int BeginnerGift_OpenSustainTime;
    private int BeginnerGift_ShowCount;
    private bool IsBuyShowPop;
    private List<ZorvPhotoData> photoDatas = [];

    private ZorvBeginnerService() { }

    /// <summary>The current gift as it is sold to this player; null while the feature is locked.</summary>
    public ZorvShopData? CurrentItem => mBeginnerData is null ? null : OwnItemOf(mBeginnerData.mShopId);

    /// <summary>Whether this player has yet to buy the current gift.</summary>
    public bool IsInStock => CurrentItem?.TodayIsBuy() == true;

    private static long Now => ZorvTimeUtils.CurrentTimeMillis();

    public override void InitData()
    {
        var common = ZorvCommonService.Instance;
        BeginnerGift_PreviewEndTime = common.GetIntCommonValue("NoviceGift_PreviewEndTime");
        BeginnerGift_OpenSustainTime = common.GetIntCommonValue("NoviceGift_OpenSustainTime");
        BeginnerGift_ShowCount = common.GetIntCommonValue("NoviceGift_ShowCount");
        ReadGifts();
        CheckIsUnlockAndInit(isPush: false);

        ZorvCommonTimeManager.Ins.AddActionList(UpdataTimes);
        ZorvNotification.AddNotification(AppShop_EventId, OnEvent);
        ZorvNotification.AddNotification(Common_EventId, OnEvent);
    }

    /// <summary>Null while the feature is locked, or the current gift has used up its windows.</summary>
    public BeginnerData? GetBeginnerData() =>
        mBeginnerData is { } state && ShowCount(state, state.mShopId) < BeginnerGift_ShowCount ? state : null;

    /// <summary>Whether the window is past its preview and has not ended.</summary>
    public bool isActionTime() =>
        mBeginnerData is { } state && state.mPreviewEndTime < Now && Now <= state.mShowEndTime;

    /// <summary>Whether a gift is on sale.</summary>
    public bool IsShowPop() => GetBeginnerData() is not null && IsInStock && isActionTime();

    public ZorvBeginnerGiftInfo? GetBeginnerGiftInfo(int shopid) => BeginnerGiftMap.GetValueOrDefault(shopid);

    public int GetShowCountIndex(int shopid) => BeginnerGiftMap[shopid].Id - 1;

    /// <param name="id">The gift's Id.</param>
    public List<ZorvPhotoInfoNoviceGiftInfo>? GetPhotoList(int id) => mPhotoInfoList.GetValueOrDefault(id);

    /// <summary>The pictures that come with a shop item: none unless it is one of group B.</summary>
    public IReadOnlyList<ZorvPhotoInfoNoviceGiftInfo> PicturesOf(ZorvShopData item) =>
        GetBeginnerGiftInfo(item.InfoId) is { } gift && gift.BShopId == item.InfoId ? GetPhotoList(gift.Id) ?? [] : [];

    /// <summary>Takes up the stored state, or opens the first window, once the feature is unlocked.</summary>
    public void CheckIsUnlockAndInit(bool isPush)
    {
        if (mBeginnerData is not null) return;
        if (!ZorvCommonUnlockService.Instance.CheckFunctionUnLock(UIFormId.BeginnerForm)) return;

        mBeginnerData = LoadState() ?? FirstState();
        if (mBeginnerData.mShowEndTime < Now) Rotate(mBeginnerData);
        CheckRedPoint();
        SaveData();
        if (isPush) Announce();
    }

    /// <summary>Moves on to the next gift when the item that was bought is a gift, and now sold out.</summary>
    public void AppBuyCheckBeginnerData(ZorvShopData data, bool isBuy)
    {
        if (mBeginnerData is { } state && !data.TodayIsBuy() && BeginnerGiftMap.ContainsKey(data.InfoId)) Rotate(state);
        if (isBuy) Announce();
    }

    public void UpdataTimes()
    {
        if (mBeginnerData is not { } state || state.mShowEndTime >= Now) return;

        Rotate(state);
        Announce();
    }

    /// <summary>Counts the window that has ended, and answers an item of the first gift still for sale.</summary>
    public int CreatGiftShopId()
    {
        if (mBeginnerData is not { } state) return 0;

        if (++state.mShowCountList[GetShowCountIndex(state.mShopId)] > BeginnerGift_ShowCount)
        {
            Array.Fill(state.mShowCountList, CountAfterFullCycle);
            SaveData();
        }

        // The other group's twin of a gift never sells out, so it says nothing about this player.
        var next = mZorvShopDataList.Find(item =>
            OwnItemOf(item.InfoId)?.TodayIsBuy() == true && ShowCount(state, item.InfoId) <= BeginnerGift_ShowCount);
        return next?.InfoId ?? state.mShopId;
    }

    /// <summary>Lights the badge unless the gift has been looked at today.</summary>
    public void CheckRedPoint()
    {
        var stored = GameEntry.Setting.GetString(LastSeenKey, "0");
        var lastSeen = long.TryParse(stored, CultureInfo.InvariantCulture, out var time) ? time : 0;
        if (!ZorvTimeUtils.IsToday(ZorvTimeUtils.GetDateTimeM(lastSeen)) && isActionTime()) SetBadge(1);
    }

    /// <summary>Notes that the gift has been looked at, which puts its badge out for the day.</summary>
    public void ShowRedPoint()
    {
        GameEntry.Setting.SetString(LastSeenKey, Now.ToString(CultureInfo.InvariantCulture));
        SetBadge(0);
    }

    public void SaveData()
    {
        if (mBeginnerData is not null) StoredRecords.Save(mBeginnerStorageKey, mBeginnerData);
    }

    private static void SetBadge(int count) =>
        ZorvRedPointService.Instance.SetRedPointCount(RedPointType.Package_RedPoint, count);

    private static long HoursIntoToday(int hours) => ZorvCommonService.Instance.GetEntTime(hours * MillisPerHour);

    private static ZorvPhotoData? RecordOf(ZorvPhotoInfoNoviceGiftInfo row) =>
        ZorvPhotoService.Instance.GetTableRowByInfoId(row.Id, PhotoTableType.NoviceGift);

    private void ReadGifts()
    {
        var catalogue = ZorvShopService.Instance.ShopDataList();
        foreach (var gift in GameTables.Rows<ZorvBeginnerGiftInfo>())
        {
            mPhotoInfoList.Add(gift.Id, []);
            BeginnerGiftMap.Add(gift.AShopId, gift);
            BeginnerGiftMap.Add(gift.BShopId, gift);
            mZorvShopDataList.AddRange(catalogue.Where(item => GetBeginnerGiftInfo(item.InfoId) == gift));
        }

        foreach (var row in GameTables.Rows<ZorvPhotoInfoNoviceGiftInfo>()) mPhotoInfoList[row.ThemeType].Add(row);
    }

    // An update of the tables may have withdrawn the stored gift, or added others.
    private BeginnerData? LoadState()
    {
        var stored = StoredRecords.Load<BeginnerData>(mBeginnerStorageKey);
        if (stored is null || !BeginnerGiftMap.ContainsKey(stored.mShopId)) return null;

        Array.Resize(ref stored.mShowCountList, mZorvShopDataList.Count);
        return stored;
    }

    private BeginnerData FirstState() => new()
    {
        mShopId = mZorvShopDataList[0].InfoId,
        mShowCountList = new int[mZorvShopDataList.Count],
        mShowEndTime = HoursIntoToday(BeginnerGift_OpenSustainTime),
    };

    private int ShowCount(BeginnerData state, int shopid) => state.mShowCountList[GetShowCountIndex(shopid)];

    private ZorvShopData? OwnItemOf(int shopid)
    {
        var gift = BeginnerGiftMap[shopid];
        return ZorvShopService.Instance.GetShopData(ZorvPlayerService.Instance.IsB() ? gift.BShopId : gift.AShopId);
    }

    private void Rotate(BeginnerData state)
    {
        state.mShopId = CreatGiftShopId();
        state.mPreviewEndTime = HoursIntoToday(BeginnerGift_PreviewEndTime);
        state.mShowEndTime = state.mPreviewEndTime + BeginnerGift_OpenSustainTime * MillisPerHour;
        SaveData();
    }

    private void Announce() => ZorvNotification.Push(this, AppShop_EventId, AppShop_RefreshGift);

    private void OnEvent(object? sender, ZorvEventArgs e)
    {
        switch (e.EventType, e.UserData)
        {
            case (AppShop_RefreshData, ZorvShopData item):
                OnDelivered(item);
                break;
            case (Common_RefreshData, PropEnumType.Level):
                CheckIsUnlockAndInit(isPush: true);
                break;
            case (Common_FormClose, GuiForm form):
                OnFormClosed((UIFormId)form.GetUiformid());
                break;
        }
    }

    private void OnDelivered(ZorvShopData item)
    {
        photoDatas = [];
        if (item != CurrentItem || !ZorvPlayerService.Instance.IsB()) return;

        IsBuyShowPop = true;
        photoDatas = [.. PicturesOf(item).Select(RecordOf).OfType<ZorvPhotoData>()];
        ZorvPhotoService.Instance.CollectInOrder(photoDatas);
        AppBuyCheckBeginnerData(item, isBuy: true);
    }

    private void OnFormClosed(UIFormId form)
    {
        if (form == UIFormId.CommonRewardForm && IsBuyShowPop && photoDatas.Count > 0)
        {
            GameEntry.UI.OpenUIForm(UIFormId.CommonRewardPhotoForm, photoDatas);
        }

        IsBuyShowPop = false;
    }
}
