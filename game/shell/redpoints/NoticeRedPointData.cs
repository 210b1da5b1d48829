using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The count behind one badge. A parent shows while any of its children does.</summary>
public sealed class NoticeRedPointData(RedPointType type)
{
    private readonly List<NoticeRedPointData> _children = [];
    private NoticeRedPointData? _parent;

    public RedPointType mType { get; } = type;

    public int CurrentCount { get; private set; }

    public bool mIsShow => CurrentCount > 0;

    public void AddChild(NoticeRedPointData child)
    {
        if (_children.Contains(child)) return;

        _children.Add(child);
        child._parent = this;
    }

    public void SetCount(int count)
    {
        if (count == CurrentCount) return;

        CurrentCount = count;
        _parent?.RefreshCount();
        ZorvNotification.Push(this, Common_EventId, Common_RefreshRedPoint);
    }

    public void RefreshCount() => SetCount(_children.Exists(child => child.mIsShow) ? 1 : 0);

    /// <summary>Changes are announced on the notification bus, so this hook has nothing to do.</summary>
    public void OnCountChanged() { }
}
