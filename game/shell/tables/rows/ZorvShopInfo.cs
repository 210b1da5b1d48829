namespace Arrow;

/// <summary>Something that can be bought.</summary>
public sealed class ZorvShopInfo : ZorvTableRow
{
    /// <summary>It may be discounted even after it was received.</summary>
    public bool IsOneDiscount { get; set; }

    /// <summary>Ids of its discounted variants, with commas between; may be empty.</summary>
    public string BelongTo { get; set; } = "";

    /// <summary>The advert placement, when an advert pays for it.</summary>
    public string SceneId { get; set; } = "";

    /// <summary>The CommonRewardInfo row it grants.</summary>
    public int Reward { get; set; }

    /// <summary>1 money, 2 free, 3 coins, 4 an advert, 5 coins or an advert, 6 diamonds.</summary>
    public int CostType { get; set; }

    /// <summary>Which icon the buy button shows; 0 leaves the button's own.</summary>
    public int CostTypeIcon { get; set; }

    /// <summary>The price; for money, what is shown until the store names one.</summary>
    public float Cost { get; set; }

    /// <summary>How often it can be received; 0 for no limit.</summary>
    public int LimitCount { get; set; }

    /// <summary>The count starts again each day.</summary>
    public bool Reset { get; set; }

    /// <summary>The atlas of AppIcon.</summary>
    public string Module { get; set; } = "";

    /// <summary>Its picture in a gift cell; may be empty.</summary>
    public string AppIcon { get; set; } = "";

    public int StateType { get; set; }

    /// <summary>Dictionary key of its name.</summary>
    public string TitleName { get; set; } = "";

    /// <summary>The figure on its discount label.</summary>
    public int Discount { get; set; }

    /// <summary>Its section of the shop: 1 free, 2 gift, 3 coins, 4 diamonds, 5 props, 6 novice, 7 no-ads.</summary>
    public int CellType { get; set; }

    /// <summary>The cell that shows it in the shop; empty keeps it out of the list.</summary>
    public string CellStyle { get; set; } = "";

    /// <summary>The shop lists it only when this is 1.</summary>
    public int Platform { get; set; }

    /// <summary>Its place in the shop, lowest first.</summary>
    public int Sort { get; set; }
}
