namespace Arrow;

/// <summary>
/// Turns the horizontal scroll view on its node into a pager whose pages are the content's children. The content is
/// stretched across the viewport, so that its size delta is the distance it can scroll; it and its pages have their
/// pivots on the left.
/// </summary>
public class ZorvPageScale : Component, IDragStartListener, IDragListener, IDragEndListener
{
    private const float UsualSmoothTime = 0.3f;

    /// <summary>Seconds into a glide from which it closes in ever faster.</summary>
    private const float HurryTime = 0.7f;

    private const float GlideTime = 1;

    /// <summary>How far a drag's direction pushes the choice of page.</summary>
    public float sensitivity;

    /// <summary>The seconds over which a step reports its progress.</summary>
    public float changeTime = 0.3f;

    private readonly List<ZorvPageCell?> mCellList = [];

    /// <summary>Each page's scroll position, from 0 to 1.</summary>
    private readonly List<float> posList = [];

    private ScrollView rect = null!;
    private bool isGliding;

    /// <summary>1 while a step forward reports its progress, -1 for a step back, otherwise 0.</summary>
    private int stepDirection;

    private int mStartIndex;
    private float smoothTime = UsualSmoothTime;
    private float startDragHorizontal;
    private float startTime;
    private float targethorizontal;
    private float xVelocity;

    public event Action<int>? OnPageChanged;

    /// <summary>-1 until a page has been chosen.</summary>
    public int currentPageIndex { get; private set; } = -1;

    /// <summary>The scroll distance from one page to the next.</summary>
    private float ChangePercent => 1f / (posList.Count - 1);

    public void pageTo(int index)
    {
        if (index < 0 || index >= posList.Count) return;

        smoothTime = UsualSmoothTime;
        GlideTo(index, posList[index]);
    }

    /// <summary>Steps to the page before.</summary>
    public void PageFront() => Step(-1);

    /// <summary>Steps to the page after.</summary>
    public void PageBack() => Step(1);

    /// <summary>Takes a page as the current one and reports it, without moving.</summary>
    public void SetPageIndex(int index)
    {
        currentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }

    /// <summary>The page that letting go now would snap to; of two equally near, the earlier.</summary>
    public int GetIndex()
    {
        var position = rect.HorizontalPosition;
        var aim = MathX.Clamp01(position + (position - startDragHorizontal) * sensitivity);
        var nearest = 0;
        for (var i = 1; i < posList.Count; i++)
        {
            if (Math.Abs(posList[i] - aim) < Math.Abs(posList[nearest] - aim)) nearest = i;
        }

        return nearest;
    }

    public virtual void OnDragStarted(PointerEvent pointer)
    {
        isGliding = false;
        stepDirection = 0;
        startDragHorizontal = rect.HorizontalPosition;
        mStartIndex = GetIndex();
    }

    public virtual void OnDragged(PointerEvent pointer)
    {
        var index = GetIndex();
        var moved = rect.HorizontalPosition - startDragHorizontal;
        ReportProgress(moved > 0 ? 1 : -1, Math.Abs(moved) / ChangePercent);
        if (index == mStartIndex) return;

        mStartIndex = index;
        startDragHorizontal = posList[index];
    }

    public virtual void OnDragEnded(PointerEvent pointer)
    {
        var index = GetIndex();
        if (index == 0) GlideTo(index, 0);
        else GlideTo(index, index == posList.Count - 1 ? 1 : posList[index]);
    }

    protected override void OnEnabled()
    {
        rect = Node.Bind<ScrollView>();
        mCellList.Clear();
        posList.Clear();
        if (rect.Content is not { } content) return;

        foreach (var page in content.Children)
        {
            posList.Add(content.SizeDelta.X > 0 ? page.LocalPosition.X / content.SizeDelta.X : 0);
            mCellList.Add(page.Get<ZorvPageCell>());
        }
    }

    protected override void OnFrame()
    {
        if (!isGliding && stepDirection == 0) return;

        var percent = startTime / changeTime;
        if (stepDirection != 0) ReportProgress(stepDirection, percent);
        if (percent >= 1) stepDirection = 0;
        Glide();
        startTime += Clock.Delta;
    }

    private void Step(int direction)
    {
        var index = currentPageIndex + direction;
        if (index < 0 || index >= posList.Count) return;

        mStartIndex = GetIndex();
        stepDirection = direction;
        startDragHorizontal = rect.HorizontalPosition;
        GlideTo(index, posList[index]);
    }

    private void GlideTo(int index, float position)
    {
        targethorizontal = position;
        startTime = 0;
        isGliding = true;
        SetPageIndex(index);
    }

    private void Glide()
    {
        isGliding = startTime < GlideTime;
        rect.StopMoving();
        rect.HorizontalPosition = isGliding
            ? MathX.SmoothDamp(rect.HorizontalPosition, targethorizontal, ref xVelocity, smoothTime, Clock.Delta)
            : targethorizontal;
        if (startTime >= HurryTime) smoothTime /= 2;
    }

    private void ReportProgress(int direction, float percent)
    {
        Tell(mStartIndex, small: true, percent);
        Tell(mStartIndex + direction, small: false, percent);
    }

    private void Tell(int index, bool small, float percent)
    {
        if (index >= 0 && index < mCellList.Count) mCellList[index]?.RefreshCellProperty(index, small, percent);
    }
}
