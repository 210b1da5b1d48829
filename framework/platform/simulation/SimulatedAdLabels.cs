using static Zorv.ZorvConstant.Notification;

namespace Zorv;

/// <summary>
/// Keeps an advert screen's labels in the player's language, as a form does for its own, and names the label that
/// tells the advert's kind and the button that closes a full-screen advert.
/// </summary>
public sealed class SimulatedAdLabels : Component
{
    [Authored] public Text? KindText { get; private set; }

    /// <summary>Only a full-screen advert has one.</summary>
    [Authored] public Button? CloseButton { get; private set; }

    protected override void OnEnabled()
    {
        ZorvNotification.AddNotification(EID_UI_BASE, OnNotified);
        Relabel();
    }

    protected override void OnDisabled() => ZorvNotification.RemoveNotification(EID_UI_BASE, OnNotified);

    private void OnNotified(object? sender, ZorvEventArgs e)
    {
        if (e.EventType == LANGUAGE) Relabel();
    }

    private void Relabel()
    {
        foreach (var label in Node.GetAllInChildren<ZorvUILocalization>()) label.SetText();
    }
}
