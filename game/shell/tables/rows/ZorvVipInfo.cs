namespace Arrow;

/// <summary>A kind of VIP membership.</summary>
public sealed class ZorvVipInfo : ZorvTableRow
{
    /// <summary>The shop item that sells it.</summary>
    public int AppShopId { get; set; }

    /// <summary>1 week, 2 month, 3 lifetime.</summary>
    public int VipType { get; set; }

    /// <summary>Its length in days; negative for no end.</summary>
    public int VipTime { get; set; }

    /// <summary>Dictionary key.</summary>
    public string VipDescription { get; set; } = "";

    /// <summary>Dictionary key of the button without a price.</summary>
    public string VipBtnSubscribe { get; set; } = "";

    /// <summary>Dictionary key of a text with the price as {0}.</summary>
    public string VipSubscribe { get; set; } = "";
}
