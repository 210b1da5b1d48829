namespace Arrow;

/// <summary>A slot for a timed discount.</summary>
public sealed class ZorvDiscountInfo : ZorvTableRow
{
    /// <summary>The UnlockInfo rule that opens the slot.</summary>
    public int UnlockId { get; set; }

    /// <summary>The CellType of the shop items it draws from.</summary>
    public int ShopCellType { get; set; }

    public bool IsB { get; set; }
}
