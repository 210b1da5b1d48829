namespace Arrow;

/// <summary>A rectangle whose height shrinks as a progress grows, from its height when made down to none.</summary>
public sealed class ZorvEraseMask : Component
{
    private Vector2 mCurrentSizeDelta;

    private SceneObject mMaskRect => Node;

    /// <summary>
    /// Shrinks at once when the interval is not positive, after running the callback; otherwise glides there evenly
    /// and runs the callback on arrival. The target size is always worked out from the progress.
    /// </summary>
    public void SetMask(float progress, Action? callback, float interval, Vector2 targetSize)
    {
        var target = new Vector2(mCurrentSizeDelta.X, (1 - progress) * mCurrentSizeDelta.Y);
        if (interval <= 0)
        {
            callback?.Invoke();
            mMaskRect.SizeDelta = target;
            return;
        }

        Tween.KillAll(mMaskRect);
        Tween.Resize(mMaskRect, target, interval).WithEase(Ease.Linear).Then(callback);
    }

    protected override void OnWake() => mCurrentSizeDelta = mMaskRect.SizeDelta;
}
