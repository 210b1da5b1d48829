namespace Arrow;

/// <summary>A novice gift.</summary>
public sealed class ZorvBeginnerGiftInfo : ZorvTableRow
{
    /// <summary>The shop item sold to group A.</summary>
    public int AShopId { get; set; }

    /// <summary>The shop item sold to group B.</summary>
    public int BShopId { get; set; }
}
