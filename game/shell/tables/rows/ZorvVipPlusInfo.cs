namespace Arrow;

/// <summary>The shop items of a VIP-plus offer.</summary>
public sealed class ZorvVipPlusInfo : ZorvTableRow
{
    /// <summary>A shop item.</summary>
    public int ShopId { get; set; }

    /// <summary>A shop item.</summary>
    public int VipShopId { get; set; }
}
