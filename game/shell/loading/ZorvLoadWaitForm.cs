using System.Collections;

namespace Arrow;

/// <summary>A "please wait" cover that goes when it is told to, or when its time is up.</summary>
public sealed class ZorvLoadWaitForm : Component
{
    public const float NoTimeOut = -1;

    private const int SortingOrder = short.MaxValue;

    [Authored] private Text mLoadText = null!;
    private Action? mComplete;
    private Routine? mWait;

    /// <param name="show">False destroys the cover.</param>
    /// <param name="tip">Replaces the title.</param>
    /// <param name="timeOut">Seconds until the cover goes by itself.</param>
    /// <param name="complete">Called only when the time runs out.</param>
    public void OnShow(bool show, string? tip = null, float timeOut = NoTimeOut, Action? complete = null)
    {
        mWait?.Stop();
        mComplete = show ? complete : null;
        if (!show)
        {
            Node.Destroy();
            return;
        }

        var canvas = Node.GetOrAdd<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        if (tip != null) mLoadText.Value = tip;
        if (timeOut != NoTimeOut) mWait = StartRoutine(TimeOutAfter(timeOut));
    }

    private IEnumerator TimeOutAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        mComplete?.Invoke();
        Node.Destroy();
    }
}
