/*
 * Keeps one confirm dialog per run and refills it for each question. DialogSaying supplies the
 * dialog with its words set, and the public methods then call InitForm to choose the buttons and
 * the callback.
 */
namespace Arrow;

/// <summary>Shows the confirm dialog during play. A second question replaces one that is still open.</summary>
public static class ZorvMainUIManger
{
    /// <summary>
    /// InitForm without a flag hides the cancel button, so the "Cancel" label set here goes unseen.
    /// </summary>
    public static void ShowSingleZorvConfirmForm(string content, Action<bool>? callBack, string sure) =>
        DialogSaying(content, sure, "Cancel").InitForm(callBack);

    /// <summary>
    /// The callback hears true for sure and false for cancal. InitForm overwrites the callback of a
    /// question still open, which then gets no answer.
    /// </summary>
    public static void ShowDoubleZorvConfirmForm(string content, Action<bool>? callBack, string sure, string cancal) =>
        DialogSaying(content, sure, cancal).InitForm(true, callBack);

    private static ZorvConfirmForm DialogSaying(string content, string sure, string cancel)
    {
        var kept = PerRun<Kept>.Value;
        if (kept.ZorvConfirmForm == null) kept.ZorvConfirmForm = GameEntry.BuiltinDataGame.CopyConfirmForm();

        kept.ZorvConfirmForm.SetText(content, sure, cancel);
        return kept.ZorvConfirmForm;
    }

    private sealed class Kept
    {
        public ZorvConfirmForm? ZorvConfirmForm;
    }
}
