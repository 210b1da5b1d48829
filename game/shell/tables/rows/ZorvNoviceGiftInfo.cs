namespace Arrow;

/// <summary>The shop items of a novice offer.</summary>
public sealed class ZorvNoviceGiftInfo : ZorvTableRow
{
    /// <summary>A shop item.</summary>
    public int ShopId { get; set; }

    /// <summary>A shop item.</summary>
    public int BShopId { get; set; }
}
