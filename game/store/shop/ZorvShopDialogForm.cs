namespace Arrow;

/// <summary>
/// The shop in a dialog's frame, for the plus signs of the currency bar. Opened for a shortage, it puts the shortage
/// dialog in front of itself.
/// </summary>
public sealed class ZorvShopDialogForm : ZorvShopForm
{
    protected override string ScrollViewPath => "CommonDialog/Content/ScrollView";

    protected override string CloseButtonPath => "CommonDialog/mBtn_Close";

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is ShopInsufficientPropData) GameEntry.UI.OpenUIForm(UIFormId.ShopInsufficientPropForm, userData);
    }
}
