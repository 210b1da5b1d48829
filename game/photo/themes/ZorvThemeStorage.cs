namespace Arrow;

/// <summary>The stored state of the themes: what is bought, what is on offer today and what the player has seen.</summary>
public sealed class ZorvThemeStorage
{
    /// <summary>In the order of purchase.</summary>
    public ZorvSerializableList<int> BuyIds { get; set; } = [];

    /// <summary>Today's discounted theme; 0 when there is none.</summary>
    public int DiscountId { get; set; }

    /// <summary>In epoch milliseconds.</summary>
    public long DiscountEndTime { get; set; }

    /// <summary>The player has seen the list or its introduction, so new themes are announced from now on.</summary>
    public bool IsOpenForm { get; set; }

    /// <summary>The themes that have been announced as unlocked.</summary>
    public ZorvSerializableList<int> IsShowUnlockIds { get; set; } = [];

    /// <summary>The list has been closed once. Until then its entrance wears a badge.</summary>
    public bool IsShowRed { get; set; }
}
