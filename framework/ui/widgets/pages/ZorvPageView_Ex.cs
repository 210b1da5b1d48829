namespace Zorv;

/// <summary>
/// Pages a scroll view whose content holds one child a page: on release it picks the page nearest to where the drag
/// was heading and glides the view there.
/// </summary>
/// <remarks>It does nothing until the owner calls <see cref="Init"/>, and forgets that when switched off.</remarks>
public sealed class ZorvPageView_Ex : Component, IDragStartListener, IDragEndListener
{
    [NotCloned] public ScrollView? rect;

    /// <summary>The normalised horizontal position of the page that the view glides to.</summary>
    [NotCloned] public float targethorizontal;

    [NotCloned] public bool isDrag;

    /// <summary>The normalised horizontal position of each page.</summary>
    [NotCloned] public List<float> posList = [];

    [NotCloned] public int currentPageIndex = -1;

    [NotCloned] public Action<int>? OnPageChanged;

    [NotCloned] public bool stopMove = true;

    /// <summary>The glide lasts one over this many seconds.</summary>
    public float smooting = 4;

    /// <summary>How far ahead a drag's momentum carries the choice of page.</summary>
    public float sensitivity;

    /// <summary>Seconds since the glide began.</summary>
    [NotCloned] public float startTime;

    [NotCloned] public float startDragHorizontal;

    [NotCloned] public bool mInit;

    /// <summary>The number of pages that a drag may settle on.</summary>
    public int mChildCount;

    /// <summary>Measures the pages: the first at 0, the last at 1, each other one a view-width on.</summary>
    public void Init()
    {
        rect = Node.Get<ScrollView>();
        posList.Clear();
        if (rect?.Content is { } content)
        {
            var contentWidth = content.Size.X;
            var viewWidth = Node.Size.X;
            posList.Add(0);
            for (var i = 1; i < content.ChildCount - 1; i++) posList.Add(viewWidth * i / (contentWidth - viewWidth));
            posList.Add(1);
        }

        Log.Info($"Child prefab count: {posList.Count}");
        mInit = true;
    }

    /// <summary>Shows a page at once.</summary>
    public void pageTo(int index)
    {
        if (index < 0 || index >= posList.Count)
        {
            Log.Warning("Page index does not exist");
            return;
        }

        if (rect != null) rect.HorizontalPosition = posList[index];
        SetPageIndex(index);
    }

    public void SetPageIndex(int index)
    {
        if (index == currentPageIndex) return;

        currentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }

    public int GetPageCount() => posList.Count;

    /// <summary>Does nothing: the pages' look is their own.</summary>
    public void ChangeTheme(int theme)
    {
    }

    void IDragStartListener.OnDragStarted(PointerEvent pointer)
    {
        isDrag = true;
        startDragHorizontal = rect?.HorizontalPosition ?? 0;
    }

    void IDragEndListener.OnDragEnded(PointerEvent pointer)
    {
        var position = rect?.HorizontalPosition ?? 0;
        var projected = Math.Clamp(position + (position - startDragHorizontal) * sensitivity, 0, 1);
        var index = NearestPage(projected);
        if (index < mChildCount && index < posList.Count)
        {
            SetPageIndex(index);
            targethorizontal = posList[index];
        }
        else
        {
            Log.Warning("Target page index does not match child prefab count, skipping action: " + index
                + "---Child prefab count: " + mChildCount);
        }

        isDrag = false;
        startTime = 0;
        stopMove = false;
    }

    protected override void OnDisabled() => mInit = false;

    protected override void OnFrame()
    {
        if (!mInit || isDrag || stopMove || rect == null) return;

        startTime += Clock.Delta;
        var share = startTime * smooting;
        rect.HorizontalPosition = float.Lerp(rect.HorizontalPosition, targethorizontal, Math.Clamp(share, 0, 1));
        if (share >= 1) stopMove = true;
    }

    /// <summary>The page whose position is nearest; the first of two as near.</summary>
    private int NearestPage(float position)
    {
        var nearest = 0;
        for (var i = 1; i < posList.Count; i++)
        {
            if (MathF.Abs(posList[i] - position) < MathF.Abs(posList[nearest] - position)) nearest = i;
        }

        return nearest;
    }
}
