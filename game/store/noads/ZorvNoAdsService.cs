using System.Globalization;

namespace Arrow;

/// <summary>Takes the game's requests for interstitials, and decides when to offer an end to them.</summary>
public sealed class ZorvNoAdsService : ZorvInstance<ZorvNoAdsService>
{
    public const string AdNoAdsStorageKey = "AdNoAdsStorageKey";

    private const string LastSeenKey = "NoAds_RedPoint";
    private const string ScheduleKey = "NoADS_PopUp";
    private const string RemoteScheduleKey = "int_popup_times";
    private const int Never = -1;

    private bool IsLoadingInt;

    /// <summary>For each pop-up of the offer in turn, the interstitials that must have been seen before it.</summary>
    private int[]? int_popup_times;

    public ZorvNoAdsStorageData NoAdsStorageData { get; private set; } = new();

    private static ZorvAdService Adverts => ZorvAdService.Instance;

    private static long Now => ZorvTimeUtils.CurrentTimeMillis();

    /// <summary>Once a run, after the shop has been prepared.</summary>
    public void Init()
    {
        LoadRecord();
        if (Adverts.CheckIsShowIns()) LoadInterstitial(AdRow.LevelEnd);
        CheckRedPoint();
        CheckPopUpParam();
    }

    /// <summary>A moment for an interstitial. If none has been loaded in this run, it only loads one.</summary>
    public void PlayIns(int adid)
    {
        if (Adverts.IsAppBuy || Adverts.IsShowVideoAd || !Adverts.CheckIsShowIns()) return;

        if (IsLoadingInt) Adverts.ShowInsAd(adid);
        else LoadInterstitial(adid);
    }

    /// <summary>Whether the offer is due to pop up.</summary>
    public bool IsShowPop()
    {
        if (!ZorvCommonUnlockService.Instance.CheckFunctionUnLock(UIFormId.NoADSForm)) return false;
        if (ZorvPlayerService.Instance.UserData.NoAds > 0) return false;

        CheckPopUpParam();
        var turn = NoAdsStorageData.PopAllCount;
        if (int_popup_times is null || turn >= int_popup_times.Length) return false;

        var dueAt = int_popup_times[turn];
        return dueAt != Never && Adverts.LastDayRewardData.CurrIntAdCount >= dueAt;
    }

    public void AddPopUpCount()
    {
        NoAdsStorageData.PopAllCount++;
        SaveData();
    }

    /// <summary>Lights the badge unless the offer has been looked at today.</summary>
    public void CheckRedPoint()
    {
        var stored = GameEntry.Setting.GetString(LastSeenKey, "0");
        var lastSeen = long.TryParse(stored, CultureInfo.InvariantCulture, out var time) ? time : 0;
        if (!ZorvTimeUtils.IsToday(ZorvTimeUtils.GetDateTimeM(lastSeen))) SetBadge(1);
    }

    /// <summary>Notes that the offer has been looked at, which puts its badge out for the day.</summary>
    public void ShowRedPoint()
    {
        GameEntry.Setting.SetString(LastSeenKey, Now.ToString(CultureInfo.InvariantCulture));
        SetBadge(0);
    }

    /// <summary>Reads the schedule once a run. An entry that is no whole number ends the pop-ups there.</summary>
    public void CheckPopUpParam()
    {
        if (int_popup_times is not null) return;

        var text = GameEntry.ZorvConfig.RemoteConfigDic.TryGetValue(RemoteScheduleKey, out var remote)
            ? remote.StrValue
            : ZorvCommonService.Instance.GetStringCommonValue(ScheduleKey);
        if (!string.IsNullOrEmpty(text)) int_popup_times = Array.ConvertAll(text.Split(','), ReadEntry);
    }

    public void SaveData() => StoredRecords.Save(AdNoAdsStorageKey, NoAdsStorageData);

    private static int ReadEntry(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : Never;

    private static void SetBadge(int count) =>
        ZorvRedPointService.Instance.SetRedPointCount(RedPointType.NoAds_RedPoint, count);

    private void LoadRecord()
    {
        var stored = StoredRecords.Load<ZorvNoAdsStorageData>(AdNoAdsStorageKey);
        NoAdsStorageData = stored ?? new() { LastPopTime = Now };
        if (stored is not null && ZorvTimeUtils.GetDayDifference(stored.LastPopTime, Now) < 1) return;

        NoAdsStorageData.PopCount = 0;
        SaveData();
    }

    private void LoadInterstitial(int adid)
    {
        Adverts.OnLoadConfigAd(AdsType.AT_Interstitial, adid);
        IsLoadingInt = true;
    }
}

/// <summary>The stored count of the no-ads offer's pop-ups.</summary>
public sealed class ZorvNoAdsStorageData
{
    /// <summary>Pop-ups so far, and thus the place in the schedule.</summary>
    public int PopAllCount;

    public int PopCount;

    /// <summary>When the record was made, in epoch milliseconds.</summary>
    public long LastPopTime;
}
