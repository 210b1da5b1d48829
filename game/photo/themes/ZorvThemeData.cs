namespace Arrow;

/// <summary>One theme: a set of pictures that is unlocked by play or by spending, and bought as a whole.</summary>
public sealed class ZorvThemeData(ZorvThemeInfo info)
{
    /// <summary>One flag serves all themes, so none counts as new in the runs after any has been seen.</summary>
    public const string ThemeItemStorageKey = "ThemeItemStorageKey";

    /// <summary>Seconds between the collection times of two pictures, so that the album keeps their order.</summary>
    public const int CollectStep = 100;

    private List<ZorvPhotoData>? PhotoLists;

    public ZorvThemeInfo Info => info;

    /// <summary>Whether the theme still counts as new.</summary>
    public bool IsShowRed { get; private set; } = GameEntry.Setting.GetBool(ThemeItemStorageKey, true);

    /// <summary>The picture that stands for the theme; null when it has none.</summary>
    public ZorvPhotoData? Cover => GetPhotoList().FirstOrDefault();

    public bool IsBought => Themes.CheckIsBuy(Info.Id);

    public bool IsDiscounted => Themes.ThemeStorage.DiscountId == Info.Id;

    private static ZorvThemeService Themes => ZorvThemeService.Instance;

    /// <summary>Its pictures in table order; the same list every time.</summary>
    public List<ZorvPhotoData> GetPhotoList() => PhotoLists ??=
        ZorvPhotoService.Instance.GetTableDataByList(PhotoTableType.ThemeActivity)
            ?.FindAll(photo => photo.ThemeType == Info.Id) ?? [];

    /// <summary>Whether the player's purchases have opened it early. The list does not tell of this way.</summary>
    public bool HideCondIsUnlock()
    {
        var shop = ZorvShopService.Instance;
        if (Info.UnlockBuyCount > 0) return shop.GetPaySuccessCount() >= Info.UnlockBuyCount;

        return Info.UnlockBuyAmout > 0 && shop.GetPaySuccessAmount() >= Info.UnlockBuyAmout;
    }

    /// <summary>Whether the player has the level and the days that it asks for.</summary>
    public bool ShowIsUnlock() =>
        ZorvCommonUnlockService.Instance.CheckLevel(Info.UnLockLv)
        && ZorvCommonUnlockService.Instance.CheckDay(Info.UnLockDay);

    public bool IsUnlock() => HideCondIsUnlock() || ShowIsUnlock();

    /// <summary>Whether a notification's payload is a shop item that pays for this theme, at either price.</summary>
    public bool IsPaidBy(object? delivered) =>
        delivered is ZorvShopData item && (item.InfoId == Info.ShopId || item.InfoId == Info.DisShopId);

    /// <summary>The player has seen it: if it is unlocked, it is no longer new.</summary>
    public void SetShowRed()
    {
        if (!IsUnlock()) return;

        GameEntry.Setting.SetBool(ThemeItemStorageKey, false);
        IsShowRed = false;
    }

    /// <summary>Hands the theme over. Several screens may report one purchase; only the first counts.</summary>
    public void AddBuy()
    {
        if (IsBought) return;

        var photos = GetPhotoList();
        for (var i = 0; i < photos.Count; i++) photos[i].CollectPhoto(i * CollectStep);

        Themes.AddBuyId(Info.Id);
        GameEntry.UI.OpenUIForm(UIFormId.ThemeRewardForm, this);
    }
}
