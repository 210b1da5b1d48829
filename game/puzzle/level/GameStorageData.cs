namespace Arrow;

/// <summary>The puzzle's stored record.</summary>
public sealed class GameStorageData
{
    public int GameStarCount;
}
