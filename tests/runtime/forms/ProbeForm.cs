/*
 * Lets tests compare the order in which the UI component calls a form's hooks. Wake and init come
 * before the first label is known and are written bare, while the open hook takes its user data as
 * the label for the lines that follow. A form that is reused gets a new label at its next opening.
 */
namespace Pellory.Runtime.Tests;

/// <summary>A form that writes its hooks to the journal, under the label that it was opened with.</summary>
public sealed class ProbeForm : FormLogic
{
    private object? label;

    public Action? Closing { get; set; }

    public int Updates { get; private set; }

    protected override void OnWake() => Journal.Write("wake");

    protected override void OnStart() => Journal.Write("start");

    protected override void OnInit(object? userData) => Journal.Write("init");

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        label = userData;
        Journal.Write($"{label} open");
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Written before Closing runs, so the line is there even if that action throws, in which
        // case base.OnClose is skipped.
        Journal.Write(isShutdown ? $"{label} shut down" : $"{label} close");
        Closing?.Invoke();
        base.OnClose(isShutdown, userData);
    }

    protected override void OnPause()
    {
        base.OnPause();
        Journal.Write($"{label} pause");
    }

    protected override void OnResume()
    {
        base.OnResume();
        Journal.Write($"{label} resume");
    }

    protected override void OnCover() => Journal.Write($"{label} cover");

    protected override void OnReveal() => Journal.Write($"{label} reveal");

    protected override void OnRefocus(object? userData) => Journal.Write($"{label} refocus");

    /// <summary>
    /// Counts without writing, which keeps the journal free of a line per frame and the update free
    /// of allocations.
    /// </summary>
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) =>
        Journal.Write($"{label} at {uiGroupDepth}.{depthInUIGroup}");
}
