/*
 * Slides a strip of pages sideways and keeps the lit dot in step with it. Page i rests at x = -i *
 * PAGE_WIDTH. A press, its drags and the release move the strip by hand, while two routines work
 * over frames: one eases the strip to a page, the other drains the current dot and then turns the
 * page. Both ways of turning set mCurrentIndex and call SnapToPage and ShowCurrIndexIcon, which
 * restarts the drain.
 */
using System.Collections;

namespace Arrow;

// Turning the pages: by a swipe, or by itself when the current dot has drained.
public sealed partial class ZorvGiftPackCollection : IPressListener, IDragListener, IReleaseListener, IExitListener
{
    private const float PAGE_WIDTH = 1080;
    private const float MIN_SWIPE_DISTANCE = 560;
    private const float SNAP_DURATION = 0.3f;
    private const string SpriteOwner = nameof(ZorvGiftPackCollection);
    private const string DotAtlas = "Gift";
    private const string CurrentDot = "ui_Revive_box_3";
    private const string OtherDot = "ui_Revive_box_4";

    /// <summary>Seconds that a page stays before the next slides in.</summary>
    [Authored] private float duration = 5;

    private int mCurrentIndex;
    private bool IsDown;
    private bool isPaused;
    private Vector2 mDownStartPosition;
    private Vector2 mDragStartPosition;
    private Routine? mSnap;
    private Routine? mDotFill;

    /// <summary>The row of dots.</summary>
    [Authored] private SceneObject mLayou = null!;

    /// <summary>Each dot's fill; <see cref="mImageStateIcon"/> has their outlines in the same order.</summary>
    [Authored] private Image[] mImageState = [];

    [Authored] private Image[] mImageStateIcon = [];

    private float StripX
    {
        get => mCellLayou.AnchoredPosition.X;
        set => mCellLayou.AnchoredPosition = mCellLayou.AnchoredPosition with { X = value };
    }

    public float GetMaxScrollDistance() => Math.Max(0, (mBaseList.Count - 1) * PAGE_WIDTH);

    public void OnPressed(PointerEvent pointer)
    {
        if (IsDown) return;

        IsDown = true;
        mDragStartPosition = mDownStartPosition = pointer.Position;
        // A slide still running would overwrite StripX each frame and fight the drag.
        mSnap?.Stop();
    }

    public void OnDragged(PointerEvent pointer)
    {
        if (!IsDown) return;

        // Adds only the movement since the last event. With three pages the strip stays within
        // -2160 to 0.
        StripX = Math.Clamp(StripX + pointer.Position.X - mDragStartPosition.X, -GetMaxScrollDistance(), 0);
        mDragStartPosition = pointer.Position;
    }

    public void OnReleased(PointerEvent pointer)
    {
        if (!IsDown) return;

        IsDown = false;
        var travel = pointer.Position.X - mDownStartPosition.X;
        // Dragging left turns forward: a travel of -600 gives step 1, while exactly 560 either way
        // gives 0.
        var step = Math.Abs(travel) > MIN_SWIPE_DISTANCE ? -Math.Sign(travel) : 0;
        var page = Math.Clamp(mCurrentIndex + step, 0, mBaseList.Count - 1);
        if (page != mCurrentIndex) ShowCurrIndexIcon(page);
        mCurrentIndex = page;
        // Needed even when the page is unchanged, since the drag has left the strip between stops.
        SnapToPage(page);
    }

    /// <summary>
    /// Leaving ends the swipe; a release that follows finds IsDown false and does nothing.
    /// </summary>
    public void OnPointerExited(PointerEvent pointer) => OnReleased(pointer);

    public void SnapToPage(int pageIndex)
    {
        mSnap?.Stop();
        mSnap = StartRoutine(Slide(-pageIndex * PAGE_WIDTH));
    }

    /// <summary>Marks the page's dot and starts draining it. A lone page has no dots and stays.</summary>
    public void ShowCurrIndexIcon(int index)
    {
        // Stopped before the early return, so that an old drain cannot turn the page later.
        mDotFill?.Stop();
        mLayou.SetActive(mBaseList.Count > 1);
        if (mBaseList.Count <= 1) return;

        for (var i = 0; i < mImageState.Length; i++)
        {
            var sprite = i == index ? CurrentDot : OtherDot;
            UIUtils.ReplaceImageSpriteAsset(SpriteOwner, mImageStateIcon[i], DotAtlas, sprite);
            mImageState[i].FillAmount = i == index ? 1 : 0;
        }

        if (index < mImageState.Length) mDotFill = StartRoutine(DrainThenAdvance(mImageState[index]));
    }

    private IEnumerator Slide(float endX)
    {
        var startX = StripX;
        for (var elapsed = 0f; elapsed < SNAP_DURATION;)
        {
            elapsed += Clock.Delta;
            var t = Math.Min(elapsed / SNAP_DURATION, 1);
            // Smoothstep eases both ends: a quarter of the time covers about 16% of the way.
            StripX = float.Lerp(startX, endX, t * t * (3 - 2 * t));
            yield return null;
        }

        StripX = endX;
    }

    private IEnumerator DrainThenAdvance(Image targetImage)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            if (!isPaused) elapsed += Clock.Delta;
            targetImage.FillAmount = 1 - elapsed / duration;
            yield return null;
        }

        // Wraps, unlike a swipe: after page 2 of three comes page 0.
        mCurrentIndex = (mCurrentIndex + 1) % mBaseList.Count;
        SnapToPage(mCurrentIndex);
        // Must come last, because it stops this very routine through mDotFill before starting the
        // next drain.
        ShowCurrIndexIcon(mCurrentIndex);
    }
}
