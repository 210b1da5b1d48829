namespace Arrow;

/// <summary>What the escape rule reads of a board: where its cells are, and which arrow stands on each.</summary>
public interface IArrowBoard
{
    bool Contains(GridPoint position);

    /// <summary>The arrow that holds the cell, by any number that tells arrows apart; null for a free cell.</summary>
    int? ArrowAt(GridPoint position);
}
