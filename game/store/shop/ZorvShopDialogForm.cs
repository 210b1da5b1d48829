namespace Arrow;

/// <summary>The shop in a dialog's frame, for the plus signs of the currency bar and the shortage dialog.</summary>
public sealed class ZorvShopDialogForm : ZorvShopForm;
