using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The themes on sale: which are bought, which is discounted today, and which wait to be announced.</summary>
public sealed class ZorvThemeService : ZorvInstance<ZorvThemeService>
{
    public const string ThemeStorageKey = "ThemeStorageKey";

    private ZorvThemeService() { }

    public IReadOnlyList<ZorvThemeInfo> ThemeInfos { get; } = GameTables.Rows<ZorvThemeInfo>();

    public Dictionary<int, ZorvThemeData> ThemeDic { get; } = [];

    /// <summary>In table order.</summary>
    public List<ZorvThemeData> ThemeList { get; } = [];

    public ZorvThemeStorage ThemeStorage { get; private set; } = new();

    /// <summary>The ids of the unlocked themes that wait to be announced.</summary>
    public List<int> ShowUnlockData { get; } = [];

    private IEnumerable<ZorvThemeData> Unbought => ThemeList.Where(theme => !theme.IsBought);

    private bool HasDiscountEnded => ThemeStorage.DiscountEndTime < ZorvTimeUtils.CurrentTimeMillis();

    public override void InitData()
    {
        ThemeList.AddRange(ThemeInfos.Select(info => new ZorvThemeData(info)));
        foreach (var theme in ThemeList) ThemeDic.Add(theme.Info.Id, theme);

        if (StoredRecords.Load<ZorvThemeStorage>(ThemeStorageKey) is { } stored)
        {
            ThemeStorage = stored;
            if (HasDiscountEnded) CheckDisId(false);
        }
        else
        {
            CheckDisId(true);
            ThemeStorage.DiscountEndTime = NextLocalMidnight();
        }

        SaveData();
    }

    public ZorvThemeData? GetThemeData(int Id) => ThemeDic.GetValueOrDefault(Id);

    public bool CheckIsBuy(int Id) => ThemeStorage.BuyIds.Contains(Id);

    public void AddBuyId(int Id)
    {
        ThemeStorage.BuyIds.Add(Id);
        SaveData();
    }

    public void SaveData() => StoredRecords.Save(ThemeStorageKey, ThemeStorage);

    /// <summary>Whether the player has the themes of both content groups.</summary>
    public bool IsAllBuy() => !Unbought.Any();

    /// <summary>How many pictures are still to be bought.</summary>
    public int ThemeCount() => Unbought.Sum(theme => theme.GetPhotoList().Count);

    /// <summary>The pictures that are still to be bought, theme after theme.</summary>
    public List<ZorvPhotoData> PhotoDatas() => [.. Unbought.SelectMany(theme => theme.GetPhotoList())];

    /// <summary>Marks every theme as bought. The caller has collected the pictures of <see cref="PhotoDatas"/>.</summary>
    public void VipPulsBuy()
    {
        foreach (var theme in Unbought) ThemeStorage.BuyIds.Add(theme.Info.Id);

        SaveData();
        ZorvNotification.PushNow(this, ThemePhoto_EventId, ThemePhoto_RefresData);
    }

    /// <summary>Draws the discounted theme, without saving. Answers its id, or 0 when none can be offered.</summary>
    /// <param name="isInit">The first draw of a new record, which leaves the end time to its caller.</param>
    public int CheckDisId(bool isInit)
    {
        if (!isInit && ThemeList.Count > 0) ThemeStorage.DiscountEndTime = NextLocalMidnight();

        var candidates = ThemeList.FindAll(theme => (isInit || !theme.IsBought) && theme.IsUnlock());
        return ThemeStorage.DiscountId =
            candidates.Count == 0 ? 0 : candidates[ZorvMath.RandomRange(0, candidates.Count)].Info.Id;
    }

    /// <summary>Draws a discounted theme if there is none, or if midnight has passed unwatched, as in a level.</summary>
    public void CreatDisId()
    {
        if (ThemeStorage.DiscountId > 0 && !HasDiscountEnded) return;

        CheckDisId(false);
        SaveData();
    }

    /// <summary>Whether there is a discounted theme that the player does not have yet.</summary>
    public bool HasDiscountToOffer() => ThemeStorage.DiscountId > 0 && !CheckIsBuy(ThemeStorage.DiscountId);

    public bool NeedsIntroduction() => !IsAllBuy() && !ThemeStorage.IsOpenForm;

    /// <summary>Looks for newly unlocked themes, and answers whether any wait to be announced.</summary>
    public bool HasThemesToAnnounce()
    {
        if (IsAllBuy()) return false;

        CheckShowLockData();
        return ShowUnlockData.Count > 0;
    }

    /// <summary>Adds the newly unlocked themes to <see cref="ShowUnlockData"/>.</summary>
    public void CheckShowLockData()
    {
        if (!ThemeStorage.IsOpenForm) return;

        foreach (var theme in ThemeList)
        {
            var id = theme.Info.Id;
            var isKnown = ThemeStorage.IsShowUnlockIds.Contains(id) || ShowUnlockData.Contains(id);
            if (!isKnown && theme.IsUnlock()) ShowUnlockData.Add(id);
        }
    }

    /// <summary>The waiting themes have been announced.</summary>
    public void SetCheckShowLockData()
    {
        ThemeStorage.IsShowUnlockIds.list.AddRange(ShowUnlockData);
        ShowUnlockData.Clear();
        SaveData();
    }

    /// <summary>The player has seen the list or its introduction.</summary>
    public void CheckOpenForm()
    {
        if (ThemeStorage.IsOpenForm) return;

        ThemeStorage.IsOpenForm = true;
        SaveData();
    }

    /// <summary>The player has left the list. The first time, that puts the badge out.</summary>
    public void SetShowRed()
    {
        if (!ThemeStorage.IsShowRed)
        {
            ThemeStorage.IsShowRed = true;
            SaveData();
            SetBadge(0);
        }

        CheckRed();
    }

    /// <summary>Lights the badge for an unlocked theme that is still new. It never puts it out.</summary>
    public void CheckRed()
    {
        if (ThemeList.Exists(theme => theme.IsShowRed && theme.IsUnlock())) SetBadge(1);
    }

    private static void SetBadge(int count) =>
        ZorvRedPointService.Instance.SetRedPointCount(RedPointType.ThemePhoto_RedPoint, count);

    // The player's own midnight, not that of the app's calendar. The offset is tomorrow's, as clocks may change tonight.
    private static long NextLocalMidnight()
    {
        var zone = Stage.Host.TimeZone;
        var now = DateTimeOffset.FromUnixTimeMilliseconds(ZorvTimeUtils.CurrentTimeMillis());
        var midnight = TimeZoneInfo.ConvertTime(now, zone).Date.AddDays(1);
        return new DateTimeOffset(midnight, zone.GetUtcOffset(midnight)).ToUnixTimeMilliseconds();
    }
}
