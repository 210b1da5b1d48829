namespace Arrow;

/// <summary>Sells the prop whose kind it is opened with, for coins or for an advert. Its buttons do the buying.</summary>
public sealed class ArrowGamePropForm : GuiForm
{
    /// <summary>The form that the shop and its analytics name as the source of these purchases.</summary>
    private const UIFormId PurchaseSource = UIFormId.PhotoForm;

    private ZorvUILocalization Title = null!;
    private ZorvUILocalization infoText = null!;
    private ZorvShopBtn BtnContinue = null!;
    private ZorvShopBtn BtnCollect3X = null!;
    private Image mIcon = null!;
    private ZorvCurrencyCell CurrencyCell = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var dialog = Node.Bind("CommonDialog");
        Title = dialog.Bind<ZorvUILocalization>("mTxt_Title");
        infoText = dialog.Bind<ZorvUILocalization>("Content/HintAnim/infoText");
        mIcon = dialog.Bind<Image>("Content/HintAnim/Icon");
        BtnContinue = dialog.Bind<ZorvShopBtn>("Content/btnContinue");
        BtnCollect3X = dialog.Bind<ZorvShopBtn>("Content/btnCollect3X");
        CurrencyCell = Node.Bind<ZorvCurrencyCell>("CurrencyCell");
        dialog.OnClick("mBtn_Close", CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Input.MultiTouch = false;
        CurrencyCell.SetCommonCurrencyType((int)PropEnumType.Gold, this);

        var kind = (int)(PropEnumType)userData!;
        if (ZorvCommonService.Instance.GetPropInfoByType(kind) is { } prop)
        {
            Title.SetKey(prop.Name);
            infoText.SetKey(prop.DescId);
            UIUtils.ReplaceImageSpriteAsset(this, mIcon, "Common", prop.Icon);
        }

        var shopId = ZorvCommonService.Instance.GetIntCommonValue($"GameBuyPropShopId_{kind}");
        BtnContinue.SetShopData(shopId, PurchaseSource, ButtonType.ButtonType_Normal);
        BtnCollect3X.SetShopData(shopId, PurchaseSource, ButtonType.ButtonType_ADS);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Input.MultiTouch = true;
    }
}
