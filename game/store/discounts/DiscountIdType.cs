namespace Arrow;

/// <summary>The slots for timed discounts: the Ids of DiscountInfo.</summary>
public enum DiscountIdType
{
    Discount_None = 0,
    App_ShopDiscount = 1,
    App_ThemeDiscountB = 2,
    App_ThemeDiscountA = 3,
}
