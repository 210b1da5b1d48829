namespace Arrow;

/// <summary>The carousel's page for the rights pack, until the player owns it.</summary>
public sealed class ZorvRightsGiftPackCell : ZorvGiftPackCollectionBase
{
    public override bool SetShopData(ZorvShopData? shopData, UIFormId formid)
    {
        if (!base.SetShopData(shopData, formid) || !shopData.TodayIsBuy()) return Hide();

        ShowPitch("RightsGiftPack_Desc", shopData.Info.Discount);
        return true;
    }
}
