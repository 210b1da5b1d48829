using System.Diagnostics.CodeAnalysis;

namespace Arrow;

/// <summary>A page of the gift-pack carousel, which sells one shop item.</summary>
public abstract class ZorvGiftPackCollectionBase : Component
{
    protected ZorvShopData? mShopData;

    [Authored] private ZorvUILocalization mText_Desc = null!;
    [Authored] private ZorvShopBtn mZorvShopBtn = null!;
    [Authored] private ZorvUILocalization mText_AddGameTime = null!;
    [Authored] private SceneObject mImage_DiceountState = null!;
    [Authored] private ZorvUILocalization mText_Discount = null!;

    /// <summary>Shows the page with the item, or hides it. Answers whether it is shown.</summary>
    public virtual bool SetShopData([NotNullWhen(true)] ZorvShopData? shopData, UIFormId formid)
    {
        mShopData = shopData;
        if (shopData is null) return Hide();

        Node.SetActive(true);
        mZorvShopBtn.SetShopData(shopData, formid);
        mText_Desc.SetKey(shopData.Info.TitleName);
        return true;
    }

    protected bool Hide()
    {
        Node.SetActive(false);
        return false;
    }

    /// <summary>The bubble that says what the pack does for the lost level, and the discount's tag.</summary>
    protected void ShowPitch(string bubbleKey, int discount)
    {
        mText_AddGameTime.SetKey(bubbleKey);
        mImage_DiceountState.SetActive(discount > 0);
        mText_Discount.SetKey("Common_Off", discount);
    }
}
