namespace Arrow;

public static partial class UIExtension
{
    /// <summary>By serial id, until the opening ends. One that is called off keeps its entry for the run.</summary>
    private static FailureHandlerTable FailureHandlers => PerRun<FailureHandlerTable>.Value;

    /// <inheritdoc cref="OpenUIForm(UIComponent, int, object?, Action)"/>
    public static int? OpenUIForm(this UIComponent ui, UIFormId uiFormId, object? userData, Action onFailure) =>
        ui.OpenUIForm((int)uiFormId, userData, onFailure);

    /// <summary>
    /// Asks for the form as <see cref="OpenUIForm(UIComponent, int, object?)"/> does, and runs
    /// <paramref name="onFailure"/> if it can't open: within the call when the form has no row, and on the failure's
    /// event when its layout can't be loaded. A refused request runs nothing, as the form is open or on its way.
    /// </summary>
    public static int? OpenUIForm(this UIComponent ui, int uiFormId, object? userData, Action onFailure)
    {
        var serialId = ui.OpenUIForm(uiFormId, userData);
        if (serialId is { } asked) Watch(asked, onFailure);
        else if (GetUIFormInfo(uiFormId) is null) onFailure();
        return serialId;
    }

    private static void Watch(int serialId, Action onFailure)
    {
        var events = ZorvGameEntryBase.Event;
        if (!events.IsSubscribed(FormOpenFailed.EventId, OnWatchedFailure))
        {
            events.Subscribe(FormOpened.EventId, OnWatchedOpening);
            events.Subscribe(FormOpenFailed.EventId, OnWatchedFailure);
        }

        FailureHandlers[serialId] = onFailure;
    }

    private static void OnWatchedOpening(object? sender, RuntimeEvent e) =>
        FailureHandlers.Remove(((FormOpened)e).Form.SerialId);

    private static void OnWatchedFailure(object? sender, RuntimeEvent e)
    {
        if (FailureHandlers.Remove(((FormOpenFailed)e).SerialId, out var onFailure)) onFailure();
    }

    private sealed class FailureHandlerTable : Dictionary<int, Action>;
}
