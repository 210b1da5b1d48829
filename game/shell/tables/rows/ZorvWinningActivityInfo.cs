namespace Arrow;

/// <summary>A round of the Winning event; the first row is the start.</summary>
public sealed class ZorvWinningActivityInfo : ZorvTableRow
{
    /// <summary>The fewest rivals left after the round.</summary>
    public int PlayerMin { get; set; }

    /// <summary>The size of the field; one more than the most rivals left after the round.</summary>
    public int PlayerMax { get; set; }
}
