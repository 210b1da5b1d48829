namespace Arrow;

/// <summary>A small cell for an amount of one thing, with the count of its daily limit if it has one.</summary>
public abstract class ZorvShopAmountCell(bool isNativeSize) : ZorvShopBaseCell
{
    [Authored] private ZorvCommonPropAndAmount mPropAndAmount = null!;

    protected override void ShowContent(ZorvShopData item)
    {
        var reward = item.Rewards is [var first, ..] ? first : null;
        mPropAndAmount.SetRewardObj(reward, guiForm.Node.Name, setNativeSize: isNativeSize);
        if (item.Info.LimitCount > 0)
        {
            mText_Daily?.SetKey("Shop_Daily", item.ShopStorageData.ReceiveCount, item.Info.LimitCount);
        }
    }
}
