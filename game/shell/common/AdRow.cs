namespace Arrow;

/// <summary>The rows of the advert table: the places where an advert can be shown.</summary>
public static class AdRow
{
    public const int Revive = 1;
    public const int PhotoChoice = 2;
    public const int Wheel = 3;
    public const int CheckIn = 4;
    public const int PhotoSave = 5;
    public const int WinBonus = 6;
    public const int InfiniteGift = 7;
    public const int Banner = 200;
    public const int LevelEnd = 300;
    public const int Resume = 301;
}
