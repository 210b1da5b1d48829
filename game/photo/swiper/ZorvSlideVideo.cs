namespace Arrow;

/// <summary>
/// Swipes through any number of full-screen videos with three pages, moving the one that has left the view to the far
/// side. Its owner calls <see cref="InitPos"/>, listens, and fills the pages.
/// </summary>
public sealed class ZorvSlideVideo : Component
{
    private const int PageCount = 3;
    private const float LongestTap = 5;
    private const float GlideSeconds = 0.5f;

    public bool IsVerticalSlide = true;

    /// <summary>Without it, the owner passes the pointer's events on.</summary>
    public bool IsEventTrigger = true;

    /// <summary>Hears every tap and every end of a drag.</summary>
    public Action<TriggerStatus>? mCallback;

    [Authored] private SceneObject mReference = null!;
    [Authored] private SceneObject mLayout = null!;

    /// <summary>The pages in the layout's order.</summary>
    [Authored] private List<SceneObject> mMoves = [];

    /// <summary>The pages as they lie now, from the one before the view to the one after it.</summary>
    private List<SceneObject> mMoveList = [];

    private int mCurrIndex = 1;
    private bool mIsDown;
    private bool mIsDrag;
    private bool mIsInited;
    private Vector2 mStartPos;
    private Vector2 mPageSize;

    /// <summary>The pages' contents, in the order that <see cref="GetCurrentIndex"/> counts.</summary>
    [Authored] public List<ZorvSlideVideoMask> mMaskList { get; private set; } = [];

    /// <summary>Pages moved forwards, less those moved back.</summary>
    public int MoveCount { get; private set; }

    private Vector2 Axis => IsVerticalSlide ? Vector2.UnitY : Vector2.UnitX;

    private float Extent => Vector2.Dot(mPageSize, Axis);

    public static int GetCircularIndex(int index, int count) => count == 0 ? 0 : (index % count + count) % count;

    /// <summary>Which of the three pages is in view.</summary>
    public int GetCurrentIndex() => mCurrIndex;

    /// <summary>Which of the owner's items is in view, counted from the first shown; it may be negative.</summary>
    public int GetCorrectDataIndex(bool isUp) => MoveCount;

    /// <summary>Lays the pages out once the layout has found its size. Until then it takes no input.</summary>
    public void InitPos(float delaySeconds) => Tween.After(delaySeconds, PlacePages).WithTarget(this);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (mIsDown || !mIsInited) return;

        mIsDown = mIsDrag = true;
        mStartPos = pointer.Position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!mIsInited) return;
        if (!mIsDrag) OnPointerDown(pointer);

        Tween.KillAll(mLayout);
        mLayout.AnchoredPosition = Axis * (Math.Clamp(Pull(pointer), -Extent, Extent) + Extent * MoveCount);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!mIsDown) return;

        mIsDown = false;
        if (Vector2.Distance(pointer.Position, mStartPos) < LongestTap) mCallback?.Invoke(TriggerStatus.ClickUp);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!mIsInited || !mIsDrag) return;

        mIsDown = mIsDrag = false;
        var pull = Pull(pointer);
        var turningPull = Extent * ZorvCommonService.Instance.GetFloatCommonValue("Video_Drag_Max");
        if (Math.Abs(pull) >= turningPull) TurnPage(pull > 0 ? 1 : -1);

        Tween.MoveAnchored(mLayout, Axis * Extent * MoveCount, GlideSeconds).WithEase(Ease.OutCubic);
        mCallback?.Invoke(TriggerStatus.Drag);
    }

    protected override void OnWake()
    {
        mMoveList = [.. mMoves];
        if (!IsEventTrigger) return;

        Node.GetOrAdd<PointerTrigger>()
            .On(PointerEventKind.Drag, OnDrag)
            .On(PointerEventKind.Press, OnPointerDown)
            .On(PointerEventKind.Release, OnPointerUp)
            .On(PointerEventKind.DragEnd, OnEndDrag);
    }

    private float Pull(PointerEvent pointer) => Vector2.Dot(pointer.Position - mStartPos, Axis);

    private void TurnPage(int direction)
    {
        mCurrIndex = GetCircularIndex(mCurrIndex + direction, PageCount);
        MoveCount += direction;
        mMoveList = direction > 0 ? [.. mMoveList[1..], mMoveList[0]] : [mMoveList[^1], .. mMoveList[..^1]];
        LineUpPages();
    }

    private void PlacePages()
    {
        mPageSize = mReference.Size;
        LineUpPages();
        mIsInited = true;
        Layout.Rebuild(mLayout);
    }

    private void LineUpPages()
    {
        foreach (var (place, page) in mMoveList.Index())
        {
            page.SizeDelta = mPageSize;
            page.AnchoredPosition = Axis * Extent * (1 - place - MoveCount);
        }
    }
}
