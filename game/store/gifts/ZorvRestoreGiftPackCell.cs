namespace Arrow;

/// <summary>The carousel's page for the restore pack: coins and props with a revive.</summary>
public sealed class ZorvRestoreGiftPackCell : ZorvGiftPackCollectionBase
{
    [Authored] private ZorvCommonPropAndAmount[] mCommonPropCountList = [];

    public override bool SetShopData(ZorvShopData? shopData, UIFormId formid)
    {
        if (!base.SetShopData(shopData, formid)) return false;

        ShowPitch("RestoreGiftPack_Desc", shopData.Info.Discount);
        mCommonPropCountList.ShowRewards(shopData.Rewards, Node.Name);
        return true;
    }
}
