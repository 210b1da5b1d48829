/*
 * Looks up the discounted theme by its stored id, not by the opening argument, and shows its
 * cover, count, name and buy button; the base class handles the delivery and closes the form.
 */
namespace Arrow;

/// <summary>The offer of today's discounted theme.</summary>
public sealed class ZorvThemeDisForm : ThemeOfferForm
{
    [Authored] private ZorvCommonShowGirl CommonShowGirl = null!;
    [Authored] private ZorvThemeShopBtn ShopBtn = null!;
    [Authored] private Text mTxt_Count = null!;
    [Authored] private ZorvUILocalization mTxt_Name = null!;
    [Authored] private Button mCloseButton = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mCloseButton.OnClick(CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var themes = ZorvThemeService.Instance;
        ThemeData = themes.GetThemeData(themes.ThemeStorage.DiscountId);
        // The id is 0 when no theme was drawn. Without a theme, the base class ignores deliveries.
        if (ThemeData is null) return;

        CommonShowGirl.SetData(ThemeData.Cover, this);
        ShopBtn.SetShopThemeData(ThemeData, UIFormId.ThemeDisForm);
        mTxt_Count.Value = ThemeData.CountCaption();
        mTxt_Name.SetKey(ThemeData.Info.ThemeName);
    }
}
