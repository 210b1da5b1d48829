namespace Arrow;

/// <summary>A set of pictures that can be bought.</summary>
public sealed class ZorvThemeInfo : ZorvTableRow
{
    /// <summary>The dictionary key of its name.</summary>
    public string ThemeName { get; set; } = "";

    /// <summary>The shop item that buys it.</summary>
    public int ShopId { get; set; }

    /// <summary>The shop item that buys it at the daily discount.</summary>
    public int DisShopId { get; set; }

    /// <summary>The content group that sees it.</summary>
    public bool IsB { get; set; }

    /// <summary>Its corner label: 0 none, 1 hot, 2 new.</summary>
    public int Tag { get; set; }

    /// <summary>The level that unlocks it; negative for never.</summary>
    public int UnLockLv { get; set; }

    /// <summary>The login days that unlock it; -1 for at once.</summary>
    public int UnLockDay { get; set; }

    /// <summary>When above 0, the purchases that reveal it.</summary>
    public int UnlockBuyCount { get; set; }

    /// <summary>Otherwise, when above 0, the money spent that reveals it.</summary>
    public int UnlockBuyAmout { get; set; }
}
