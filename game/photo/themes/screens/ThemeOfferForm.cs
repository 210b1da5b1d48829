using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>A form that sells one theme, and closes when it has been paid for.</summary>
public abstract class ThemeOfferForm : GuiForm
{
    protected ZorvThemeData? ThemeData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Node.Listen(AppShop_EventId, AppShop_RefreshData, OnDelivered);
    }

    private void OnDelivered(object? item)
    {
        if (ThemeData?.IsPaidBy(item) != true) return;

        ThemeData.AddBuy();
        CloseAnimated();
    }
}
