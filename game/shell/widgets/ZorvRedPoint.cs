using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// A badge that shows while there is something new behind its button. It must be active in the layout: it starts to
/// listen when it wakes, and then goes on listening while it hides itself.
/// </summary>
public sealed class ZorvRedPoint : Component
{
    public RedPointType mRedPointType;

    public void SetRedPoint() => Node.TrySetActive(
        mRedPointType != RedPointType.NoneRedPoint && ZorvRedPointService.Instance.GetRedPointState(mRedPointType));

    protected override void OnWake() => ZorvNotification.AddNotification(Common_EventId, RefreshRedPoint);

    protected override void OnEnabled() => SetRedPoint();

    protected override void OnDestroyed() => ZorvNotification.RemoveNotification(Common_EventId, RefreshRedPoint);

    private void RefreshRedPoint(object? sender, ZorvEventArgs e)
    {
        if (e.EventType == Common_RefreshRedPoint) SetRedPoint();
    }
}
