namespace Arrow;

/// <summary>The table that a picture comes from.</summary>
public enum PhotoTableType
{
    None = 0,
    MainImage = 1,
    ThemeActivity = 3,
    InfiniteGift = 6,
    NoviceGift = 7,
    Winning = 8,
}
