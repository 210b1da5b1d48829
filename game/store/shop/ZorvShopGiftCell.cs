namespace Arrow;

/// <summary>The wide cell of a bundle, the novice gift or no-ads. The last two show only while on offer.</summary>
public sealed class ZorvShopGiftCell : ZorvShopBaseCell
{
    public const int CurrencyCount = 2;
    public const int PropCount = 2 * PropsPerRow;

    /// <summary>The props in <see cref="Layout1"/>; those beyond go in <see cref="Layout2"/>.</summary>
    private const int PropsPerRow = 3;

    [Authored] private ZorvImageList mImg_BackList = null!;

    /// <summary>The <see cref="CurrencyCount"/> currencies of the first reward group.</summary>
    [Authored] private ZorvCommonPropAndAmount[] mPropAndAmount1 = [];

    /// <summary>The <see cref="PropCount"/> props of the second group, a row in each layout.</summary>
    [Authored] private ZorvCommonPropAndAmount[] mPropAndAmount2 = [];

    [Authored] private ZorvUILocalization mTxt_Name = null!;
    [Authored] private SceneObject Layout1 = null!;
    [Authored] private SceneObject Layout2 = null!;
    [Authored] private SceneObject CurrencyLayou = null!;
    [Authored] private SceneObject CurrencyLayouBG = null!;
    [Authored] private SceneObject NoAdS = null!;
    [Authored] private Image mIcon = null!;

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
        NoAdS.SetActive(isNoAds);
        Layout1.SetActive(!isNoAds);
        CurrencyLayou.SetActive(!isNoAds);
        CurrencyLayouBG.SetActive(!isNoAds);
        Layout2.SetActive(!isNoAds && props.Length > PropsPerRow);
        if (!isNoAds) ShowRewards(currencies, props);

        mImg_BackList.SetIndex(0);
        mTxt_Name.SetKey(item.Info.TitleName);
        if (item.Info.AppIcon.IsNullOrEmpty()) return;

        UIUtils.ReplaceImageSpriteAsset(guiForm, mIcon, item.Info.Module, item.Info.AppIcon, setNativeSize: true);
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
