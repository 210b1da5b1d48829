namespace Arrow;

/// <summary>The cell of a prop.</summary>
public sealed class ZorvShopPropCell() : ZorvShopAmountCell(isNativeSize: false);
