namespace Arrow;

/// <summary>The section of the shop that an item belongs to: the CellType column of ShopInfo.</summary>
public enum ShopCellType
{
    None = 0,
    Free = 1,
    Gift = 2,
    Coin = 3,
    Diamond = 4,
    Prop = 5,
    Beginner = 6,
    NoAdS = 7,
}
