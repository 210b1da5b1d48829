namespace Arrow;

public static partial class UIExtension
{
    private static AwaitedOpening Awaited => PerRun<AwaitedOpening>.Value;

    /// <summary>Must have run before <see cref="AwaitOpenUIForm(UIComponent, int, object?)"/> can complete.</summary>
    public static void InitEvent(this UIComponent ui)
    {
        var events = ZorvGameEntryBase.Event;
        if (events.IsSubscribed(FormOpened.EventId, OnOpenUIFormSuccess)) return;

        events.Subscribe(FormOpened.EventId, OnOpenUIFormSuccess);
        events.Subscribe(FormOpenFailed.EventId, OnOpenUIFormFailure);
    }

    public static Task<FormInstance> AwaitOpenUIForm(this UIComponent ui, UIFormId uiFormId, object? userData = null) =>
        ui.AwaitOpenUIForm((int)uiFormId, userData);

    /// <summary>
    /// Completes when the form has opened. One opening is awaited at a time: the task is cancelled when a later one
    /// takes its place, and when the request is refused.
    /// </summary>
    public static Task<FormInstance> AwaitOpenUIForm(this UIComponent ui, int uiFormId, object? userData = null)
    {
        var result = new TaskCompletionSource<FormInstance>();
        Awaited.TakeResult()?.TrySetCanceled();
        Awaited.Result = result;
        Awaited.SerialId = ui.OpenUIForm(uiFormId, userData);
        if (Awaited.SerialId == null) result.SetCanceled();
        return result.Task;
    }

    private static void OnOpenUIFormSuccess(object? sender, RuntimeEvent e)
    {
        var form = ((FormOpened)e).Form;
        if (form.SerialId == Awaited.SerialId) Awaited.TakeResult()?.SetResult(form);
    }

    private static void OnOpenUIFormFailure(object? sender, RuntimeEvent e)
    {
        var failure = (FormOpenFailed)e;
        if (failure.SerialId != Awaited.SerialId) return;

        Awaited.TakeResult()?.SetException(new RuntimeException(failure.ErrorMessage));
    }

    private sealed class AwaitedOpening
    {
        public int? SerialId { get; set; }

        public TaskCompletionSource<FormInstance>? Result { get; set; }

        public TaskCompletionSource<FormInstance>? TakeResult()
        {
            var result = Result;
            Result = null;
            return result;
        }
    }
}
