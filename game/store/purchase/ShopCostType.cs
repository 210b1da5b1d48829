namespace Arrow;

/// <summary>How a shop item is paid for: the CostType column of ShopInfo.</summary>
public enum ShopCostType
{
    /// <summary>Real money, through the host's store.</summary>
    Store = 1,
    Free = 2,
    Gold = 3,
    Advert = 4,

    /// <summary>The buy button's <see cref="ButtonType"/> decides.</summary>
    GoldOrAdvert = 5,
    Diamond = 6,
}

/// <summary>Which way a button pays for an item that costs coins or an advert.</summary>
public enum ButtonType
{
    ButtonType_Normal = 0,
    ButtonType_ADS = 1,
}
