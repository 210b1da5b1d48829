using System.Collections;

namespace Arrow;

/// <summary>The toast: shows the text that it is opened with for a moment, then closes itself.</summary>
public sealed class ZorvMsgTip : GuiForm
{
    private const float ShowSeconds = 1.5f;

    [Authored] private Text mText_Message = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mText_Message.Value = userData as string ?? "";
        StartRoutine(DelayDesapwn());
    }

    private IEnumerator DelayDesapwn()
    {
        yield return Wait.Seconds(ShowSeconds);
        mText_Message.Value = "";
        CloseAnimated();
    }
}
