namespace Arrow;

/// <summary>Sells the prop whose kind it is opened with, for coins or for an advert. Its buttons do the buying.</summary>
public sealed class ArrowGamePropForm : GuiForm
{
    /// <summary>The form that the shop and its analytics name as the source of these purchases.</summary>
    private const UIFormId PurchaseSource = UIFormId.PhotoForm;

    [Authored] private ZorvUILocalization Title = null!;
    [Authored] private ZorvUILocalization infoText = null!;
    [Authored] private ZorvShopBtn BtnContinue = null!;
    [Authored] private ZorvShopBtn BtnCollect3X = null!;
    [Authored] private Image mIcon = null!;
    [Authored] private ZorvCurrencyCell CurrencyCell = null!;
    [Authored] private Button mBtn_Close = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(CloseAnimated);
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
