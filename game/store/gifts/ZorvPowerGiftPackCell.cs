namespace Arrow;

/// <summary>The carousel's page for the power pack. That pack is not on sale, so the page never takes part.</summary>
public sealed class ZorvPowerGiftPackCell : ZorvGiftPackCollectionBase
{
    public override bool SetShopData(ZorvShopData? shopData, UIFormId formid)
    {
        base.SetShopData(shopData, formid);
        return Hide();
    }
}
