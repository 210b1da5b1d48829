namespace Arrow;

/// <summary>Tells the player something in passing. A new message takes the place of the one on screen.</summary>
public static class Toast
{
    /// <summary>Shows the dictionary's text for the key.</summary>
    public static void Show(string key, params ReadOnlySpan<object?> values) =>
        ShowText(ZorvGameEntryBase.Localization.GetString(key, values));

    public static void ShowText(string text)
    {
        var ui = ZorvGameEntryBase.UI;
        if (ui.GetUIForm(UIFormId.MsgTip) is { } shown) ui.CloseUIForm(shown);
        ui.OpenUIForm(UIFormId.MsgTip, text);
    }
}
