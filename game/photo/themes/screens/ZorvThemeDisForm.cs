namespace Arrow;

/// <summary>The offer of today's discounted theme.</summary>
public sealed class ZorvThemeDisForm : ThemeOfferForm
{
    private const string Content = "CommonDialog/Content/Mask";

    private ZorvCommonShowGirl CommonShowGirl = null!;
    private ZorvThemeShopBtn ShopBtn = null!;
    private Text mTxt_Count = null!;
    private ZorvUILocalization mTxt_Name = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CommonShowGirl = Node.Bind<ZorvCommonShowGirl>($"{Content}/CommonShowGiridMask");
        ShopBtn = Node.Bind<ZorvThemeShopBtn>($"{Content}/AppShopBtn");
        mTxt_Count = Node.Bind<Text>($"{Content}/mText_Count");
        mTxt_Name = Node.Bind<ZorvUILocalization>($"{Content}/mTxt_Name");
        Node.OnClick("CommonDialog/mBtn_Close", CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var themes = ZorvThemeService.Instance;
        ThemeData = themes.GetThemeData(themes.ThemeStorage.DiscountId);
        if (ThemeData is null) return;

        CommonShowGirl.SetData(ThemeData.Cover, this);
        ShopBtn.SetShopThemeData(ThemeData, UIFormId.ThemeDisForm);
        mTxt_Count.Value = ThemeData.CountCaption();
        mTxt_Name.SetKey(ThemeData.Info.ThemeName);
    }
}
