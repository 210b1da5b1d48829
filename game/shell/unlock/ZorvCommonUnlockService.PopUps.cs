namespace Arrow;

public sealed partial class ZorvCommonUnlockService
{
    private const string HistoryKey = "FunctionUnlockStorageKey";
    private const int MostPopUpsAtOnce = 3;
    private const int TypeThatNeverPops = 0;
    private const int TypeHeldBackAtStart = 3;

    private readonly HashSet<UIFormId> mOpenFormIds = [];
    private ZorvSerializableList<ZorvFunctionUnLockData> mFunctionUnLockList = [];
    private bool mIsInit = true;

    private enum PopRule
    {
        OnceADay = 1,
        OnceEver = 2,
        OnceARun = 3,
        OnceARunExceptThemeNotices = 4,
    }

    /// <summary>The current choice of pop-ups. Home takes rows out of this very list as it shows them.</summary>
    public List<ZorvFunctionUnlockInfo> TempOpenInfos { get; } = [];

    /// <summary>Chooses what pops up now, at most one form of each type. A form counts as shown once chosen.</summary>
    public List<ZorvFunctionUnlockInfo> CheckPopUIForm()
    {
        TempOpenInfos.Clear();
        foreach (var feature in DrawCandidates())
        {
            if (feature.UnlockType == TypeThatNeverPops || CheckTempOpenListType(feature.UnlockType)) continue;
            if (feature.UnlockType == TypeHeldBackAtStart && mIsInit) continue;

            Choose(feature);
            if (TempOpenInfos.Count == MostPopUpsAtOnce) break;
        }

        mIsInit = false;
        return TempOpenInfos;
    }

    /// <param name="onFailure">Runs if the form can't open; see <see cref="UIExtension"/>.</param>
    public void TryPopUIForm(ZorvFunctionUnlockInfo info, Action? onFailure = null)
    {
        var ui = ZorvGameEntryBase.UI;
        int? payload = info.FormParam > 0 ? info.FormParam : null;
        var opening = onFailure is null
            ? ui.OpenUIForm(info.UIFormId, payload)
            : ui.OpenUIForm(info.UIFormId, payload, onFailure);

        // Home asks again whenever any form closes, which must not use up the offer's next turn.
        if (opening != null && (UIFormId)info.UIFormId == UIFormId.NoADSForm) ZorvNoAdsService.Instance.AddPopUpCount();
    }

    /// <summary>Whether the current choice already holds a form of that type.</summary>
    public bool CheckTempOpenListType(int type) => TempOpenInfos.Exists(feature => feature.UnlockType == type);

    /// <summary>Whether the feature has anything to show.</summary>
    public bool CheckOtherUnLock(ZorvFunctionUnlockInfo info) => (UIFormId)info.UIFormId switch
    {
        UIFormId.VipForm => !ZorvVipService.Instance.IsVip(),
        UIFormId.VipPlusForm => ZorvVipService.Instance.IsVip()
            ? ZorvVipPlusService.Instance.IsCheckEntIsShow()
            : !CheckPopRule(CheckFunctionUnLockByInfo(UIFormId.VipForm)),
        UIFormId.NoADSForm => ZorvNoAdsService.Instance.IsShowPop(),
        UIFormId.CheckInForm => ZorvCheckInService.Instance.InitRedPoint(),
        UIFormId.BeginnerForm => ZorvBeginnerService.Instance.IsShowPop(),

        UIFormId.InfiniteGiftForm => ZorvInfiniteGiftService.Instance.IsShowPop(),
        UIFormId.WinningOpenForm => ZorvWinningService.Instance.IsShowUnlock(),

        UIFormId.ThemeDisForm => ZorvThemeService.Instance.HasDiscountToOffer(),
        UIFormId.ThemeUnlockForm => ZorvThemeService.Instance.NeedsIntroduction(),
        UIFormId.ThemeInfoUnlockForm => ZorvThemeService.Instance.HasThemesToAnnounce(),
        _ => true,
    };

    /// <summary>Whether the form's pop-up is due, by how often it has been shown.</summary>
    public bool CheckPopRule(ZorvFunctionUnlockInfo? info)
    {
        if (info is null) return false;

        var history = FindHistory(info.Id);
        var form = (UIFormId)info.UIFormId;
        return (PopRule)info.PopRuleType switch
        {
            PopRule.OnceADay => history is null
                || ZorvTimeUtils.GetDateTimeM(history.LastPopTime).Date != ZorvTimeUtils.CurrentNetTime.Date,
            PopRule.OnceEver => history is null or { PopTimes: 0 },
            PopRule.OnceARun => !mOpenFormIds.Contains(form),
            PopRule.OnceARunExceptThemeNotices => form == UIFormId.ThemeInfoUnlockForm || !mOpenFormIds.Contains(form),
            _ => false,
        };
    }

    /// <summary>Notes that the row of that Id has popped up.</summary>
    public void AddFunctionUnlockData(int id)
    {
        var history = FindHistory(id);
        if (history is null)
        {
            history = new ZorvFunctionUnLockData { LockID = id };
            mFunctionUnLockList.Add(history);
        }

        history.PopTimes++;
        history.LastPopTime = ZorvTimeUtils.CurrentTimeMillis();
        history.LastPopLevel = Player.GetLevel();
        SaveData();
    }

    /// <summary>Stores the history; it reaches the file with the next save of any service.</summary>
    public void SaveData() => ZorvGameEntryBase.Setting.SetString(HistoryKey, RecordJson.ToJson(mFunctionUnLockList));

    /// <summary>The game has no pop-ups besides those of <see cref="CheckPopUIForm"/>.</summary>
    public bool CheckPopUpList() => false;

    /// <summary>The home screen has no guide.</summary>
    public bool TryPopNewMainGuide() => false;

    private void LoadPopHistory()
    {
        var text = ZorvGameEntryBase.Setting.GetString(HistoryKey, null);
        if (RecordJson.TryFromJson(text, out ZorvSerializableList<ZorvFunctionUnLockData>? stored))
        {
            mFunctionUnLockList = stored;
        }
        else
        {
            SaveData();
        }
    }

    private ZorvFunctionUnLockData? FindHistory(int id) => mFunctionUnLockList.list.Find(entry => entry.LockID == id);

    /// <summary>The rows that could pop up, in order; of rivals with the same order and type, one at random.</summary>
    private List<ZorvFunctionUnlockInfo> DrawCandidates() =>
    [
        .. from feature in mCheckList
           where CheckFunctionUnLock(feature) && CheckOtherUnLock(feature) && CheckPopRule(feature)
           group feature by (feature.Order, feature.UnlockType) into rivals
           select rivals.ElementAt(Rng.Range(0, rivals.Count())),
    ];

    private void Choose(ZorvFunctionUnlockInfo feature)
    {
        TempOpenInfos.Add(feature);
        AddFunctionUnlockData(feature.Id);
        if ((PopRule)feature.PopRuleType is PopRule.OnceARun or PopRule.OnceARunExceptThemeNotices)
        {
            mOpenFormIds.Add((UIFormId)feature.UIFormId);
        }
    }
}
