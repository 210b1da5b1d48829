namespace Arrow;

/// <summary>A note on one level.</summary>
public sealed class ZorvGameLevelInfo : ZorvTableRow
{
    public int Difficulty { get; set; }
}
