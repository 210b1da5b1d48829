namespace Pellory.Engine;

/// <summary>
/// A control that is tapped, and sinks while held. Only its picture shrinks, so its hit area stays and tweens,
/// clips and layout groups keep the node's scale to themselves.
/// </summary>
public abstract class Pressable
    : Control, IPressListener, IReleaseListener, IClickListener, IEnterListener, IExitListener
{
    private const float SunkScale = 0.94f;
    private const float SinkSeconds = 0.06f;
    private const float RiseSeconds = 0.18f;

    // A backdrop that closes a dialog is a button too, and must not shrink away from the screen's edges.
    private const float LargestSinkingArea = 1080 * 1000;

    private Tween? motion;
    private bool isHeld;

    public bool Sinks { get; set; } = true;

    void IPressListener.OnPressed(PointerEvent pointer)
    {
        isHeld = AcceptsInput && Sinks && Node.Size.X * Node.Size.Y <= LargestSinkingArea;
        if (isHeld) Sink();
    }

    void IReleaseListener.OnReleased(PointerEvent pointer)
    {
        if (isHeld) Rise();
        isHeld = false;
    }

    void IEnterListener.OnPointerEntered(PointerEvent pointer)
    {
        if (isHeld) Sink();
    }

    void IExitListener.OnPointerExited(PointerEvent pointer)
    {
        if (isHeld) Rise();
    }

    void IClickListener.OnClicked(PointerEvent pointer) => Click();

    /// <summary>Does what a tap does.</summary>
    public void Click()
    {
        if (AcceptsInput) OnClick();
    }

    protected abstract void OnClick();

    protected override void OnDisabled()
    {
        isHeld = false;
        motion?.Kill();
        Node.DrawScale = 1;
    }

    private void Sink() => ScaleTo(SunkScale, SinkSeconds, Ease.OutQuad);

    private void Rise() => ScaleTo(1, RiseSeconds, Ease.OutBack);

    private void ScaleTo(float scale, float seconds, Ease ease)
    {
        motion?.Kill();

        // It has no target, so that stopping the node's tweens cannot leave the control sunk.
        motion = Tween.Value(Node.DrawScale, scale, seconds, value => Node.DrawScale = value)
            .WithEase(ease)
            .InRealTime();
    }
}
