namespace Arrow;

/// <summary>A theme's buy button. On the theme's day it sells at the discount, under the struck-out price.</summary>
public sealed class ZorvThemeShopBtn : ZorvShopBtn
{
    public void SetShopThemeData(ZorvThemeData data, UIFormId formid)
    {
        SetShopData(data.IsDiscounted ? data.Info.DisShopId : data.Info.ShopId, formid);
        mText_originallyPrice?.Node.SetActive(data.IsDiscounted);
        if (!data.IsDiscounted) return;

        mText_originallyPrice?.Value = ZorvShopService.Instance.GetShopData(data.Info.ShopId)?.OriginalPrice() ?? "";
    }
}
