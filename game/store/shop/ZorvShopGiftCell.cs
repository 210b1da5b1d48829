namespace Arrow;

/// <summary>The wide cell of a bundle, the novice gift or no-ads. The last two show only while on offer.</summary>
public sealed class ZorvShopGiftCell : ZorvShopBaseCell
{
    public const int CurrencyCount = 2;
    public const int PropCount = 2 * PropsPerRow;

    private const int PropsPerRow = 3;

    private static readonly string[] RewardParts = ["PropLayou/Layou0", "CurrencyLayou", "CurrencyLayouBG"];

    private ZorvCommonPropAndAmount[] mPropAndAmount1 =>
        field ??= Node.BindAll<ZorvCommonPropAndAmount>("CurrencyLayou/Layou{0}/PropCell", CurrencyCount);

    private ZorvCommonPropAndAmount[] mPropAndAmount2 => field ??=
    [
        .. Node.BindAll<ZorvCommonPropAndAmount>("PropLayou/Layou0/PropCell{0}", PropsPerRow),
        .. Node.BindAll<ZorvCommonPropAndAmount>("PropLayou/Layou1/PropCell{0}", PropsPerRow, first: PropsPerRow),
    ];

    private static ZorvBeginnerService Novice => ZorvBeginnerService.Instance;

    public override bool ShopCellIsShow()
    {
        base.ShopCellIsShow();
        if (mShopData == null || IsOnOffer(mShopData) is not { } isShown) return true;

        Node.SetActive(isShown);
        return isShown;
    }

    public override void ShowDiscount()
    {
        base.ShowDiscount();
        if (mShopData is not { CellType: ShopCellType.Beginner, Info.Discount: var percent }) return;

        ShowBadge(percent > 0 ? percent : null);
        ShowCountdown(Novice.isActionTime() ? Novice.GetBeginnerData()?.mShowEndTime : null);
    }

    protected override void ShowContent(ZorvShopData item)
    {
        var isNoAds = item.CellType == ShopCellType.NoAdS;
        var currencies = RewardGroup(item, 0);
        var props = RewardGroup(item, 1);
        Node.Bind("NoAdS").SetActive(isNoAds);
        foreach (var part in RewardParts) Node.Bind(part).SetActive(!isNoAds);
        Node.Bind("PropLayou/Layou1").SetActive(!isNoAds && props.Length > PropsPerRow);
        if (!isNoAds) ShowRewards(currencies, props);

        Node.Bind<ZorvImageList>("mImage_Bg").SetIndex(0);
        Node.Bind<ZorvUILocalization>("mText_Title").SetKey(item.Info.TitleName);
        if (item.Info.AppIcon.IsNullOrEmpty()) return;

        var icon = Node.Bind<Image>("mImage_ThemeIcon");
        UIUtils.ReplaceImageSpriteAsset(guiForm, icon, item.Info.Module, item.Info.AppIcon, setNativeSize: true);
    }

    private static ZorvRewardData[] RewardGroup(ZorvShopData item, int index) =>
        item.RewardData?.RewardLists?.ElementAtOrDefault(index) ?? [];

    /// <summary>Null for an ordinary bundle, which is always there.</summary>
    private static bool? IsOnOffer(ZorvShopData item)
    {
        // A gift that is sold out stays in its window, with its button greyed.
        if (Novice.GetBeginnerGiftInfo(item.InfoId) != null) return item == Novice.CurrentItem && Novice.isActionTime();
        if (item.CellType != ShopCellType.NoAdS) return null;

        return ZorvCommonUnlockService.Instance.CheckFunctionUnLock(UIFormId.NoADSForm)
            && ZorvPlayerService.Instance.GetProp(PropEnumType.NoAds) < 1;
    }

    private void ShowRewards(ZorvRewardData[] currencies, ZorvRewardData[] props)
    {
        var owner = guiForm.Node.Name;
        for (var i = 0; i < CurrencyCount; i++)
        {
            mPropAndAmount1[i].SetRewardAmount(currencies.ElementAtOrDefault(i), owner);
        }

        for (var i = 0; i < PropCount; i++) mPropAndAmount2[i].SetRewardObj(props.ElementAtOrDefault(i), owner);
    }
}
