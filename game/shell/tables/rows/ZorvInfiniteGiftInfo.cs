namespace Arrow;

/// <summary>A step of the infinite gift chain, or a spare reward for one.</summary>
public sealed class ZorvInfiniteGiftInfo : ZorvTableRow
{
    /// <summary>1 bought, 2 free, 3 for adverts.</summary>
    public int BuyType { get; set; }

    /// <summary>The shop item that buys it, or the number of adverts.</summary>
    public int Cost { get; set; }

    /// <summary>Its rewards include pictures.</summary>
    public bool IsPhoto { get; set; }

    /// <summary>A JSON reward list.</summary>
    public string Reward { get; set; } = "";

    /// <summary>6 takes the pictures from the infinite gift's own table.</summary>
    public int PhotoType { get; set; }

    /// <summary>When above 0, the row that pays once the pictures have run out.</summary>
    public int SpareId { get; set; }
}
