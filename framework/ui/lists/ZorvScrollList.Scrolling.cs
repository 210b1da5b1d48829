namespace Zorv;

// Where the list stands, and jumps to other places.
public partial class ZorvScrollList
{
    /// <summary>How far the list can be scrolled from its start.</summary>
    private float Travel => Math.Max(0, IsVertical ? ContentSize.Y - viewPort.Y : ContentSize.X - viewPort.X);

    private float LinePitch => IsVertical ? Pitch.Y : Pitch.X;

    private float LeadingMargin => IsVertical ? marginTop : marginLeft;

    public Vector2 GetCutContentPosition() => mContent?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>Moves the content. The items follow when the scroll view reports the change.</summary>
    public void SetCutContentPosition(Vector2 pos) => mContent?.AnchoredPosition = pos;

    /// <summary>The first line that can be seen.</summary>
    public int GetCurLineIndex()
    {
        var position = GetCutContentPosition();
        var past = (IsVertical ? position.Y + rowSpace : columuSpace - position.X) - LeadingMargin;
        return past < 0 || LinePitch <= 0 ? 0 : (int)(past / LinePitch);
    }

    public void BackTop()
    {
        ScrollTo(0);
        UpdateRectItem(0, forceRender: true);
    }

    public void BackBottom()
    {
        ScrollTo(Travel);
        UpdateRectItem(LineCount + 1 - mTotalCount, forceRender: true);
    }

    /// <summary>Scrolls by the share of the lines that come before an item's.</summary>
    /// <param name="ani">Not consulted: the list always jumps.</param>
    public void JumpToViewItem(int index, bool ani)
    {
        if (mScrollRect == null || childCount == 0) return;

        var line = index / PerLine;
        var share = (float)line / LineCount;
        if (IsVertical) mScrollRect.VerticalPosition = 1 - share;
        else mScrollRect.HorizontalPosition = share;
    }

    /// <param name="align">0 puts the item's line at the start of the view, 1 at its end.</param>
    public void JumpToViewItem(int index, float align)
    {
        var line = index / PerLine;
        var viewLength = IsVertical ? viewPort.Y : viewPort.X;
        var distance = LeadingMargin + LinePitch * line + MathX.Clamp01(align) * (LinePitch - viewLength);
        ScrollTo(Math.Clamp(distance, 0, Travel));
        RefreshViewItem();
    }

    private void ScrollTo(float distance)
    {
        mScrollRect?.StopMoving();
        SetCutContentPosition(IsVertical ? new Vector2(0, distance) : new Vector2(-distance, 0));
    }
}
