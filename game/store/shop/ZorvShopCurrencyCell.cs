namespace Arrow;

/// <summary>The cell of a pack of coins or diamonds.</summary>
public sealed class ZorvShopCurrencyCell() : ZorvShopAmountCell(isNativeSize: true);
