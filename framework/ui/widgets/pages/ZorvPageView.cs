using System.Collections;

namespace Zorv;

/// <summary>
/// Shows any number of pages side by side through a few slots one view-width apart. A slot that leaves the view on
/// one side goes to the other end of the row and is given its new page through <see cref="onItemRender"/>. On release
/// the row glides, easing out, until the slot nearest the middle, the current page, sits exactly there.
/// </summary>
/// <remarks>Dragging stops at the first and the last page. With fewer than two pages, pointers do nothing.</remarks>
public sealed class ZorvPageView : Component
{
    private const int HistoryLength = 5;
    private const float GlideSecondsPerWidth = 0.3f;
    private const float MaxRecycles = 1000;

    // A swipe of a finger, as the pointer moved in each frame; it carries a view 1080 wide one page on.
    private static readonly float[] SwipeMoves = [13, 49.8f, 93.1f, 67.1f, 93.1f, 86.6f, 101.7f, 108.2f, 49.8f, 30.3f];
    private const float SwipeRelease = 6.5f;

    public OnItemRender? onItemRender;

    /// <summary>Called once on start-up, before the slots are laid out.</summary>
    public OnInitViewPage? onInitViewPage;

    /// <summary>The slots, in the order of the row.</summary>
    public List<SceneObject> m_Items = [];

    [NotCloned] public PointerTrigger? m_EventTrigger;

    /// <summary>The pointer's sideways movements of the last frames that saw one, newest last.</summary>
    [NotCloned] public List<(int Frame, float Move)> m_LastMove = [];

    public int TotalPageNum;

    /// <summary>Share of the width, from the middle, past which a slot is out of view, within which current.</summary>
    public float m_PivotX = 0.5f;

    /// <summary>When set, the view takes pointers itself.</summary>
    public bool m_DisableDrag = true;

    [NotCloned] public float mRectWidth;

    [NotCloned] public Vector3 mStartPos;

    private int mCachePageIndex;

    public delegate void OnItemRender(int pageIndex, SceneObject item);

    public delegate void OnInitViewPage();

    [NotCloned] public bool AutoMoving { get; set; }

    /// <summary>The current page.</summary>
    [NotCloned]
    public int PageIndex { get => mCachePageIndex; set => mCachePageIndex = value; }

    /// <summary>The index in <see cref="m_Items"/> of the current page's slot.</summary>
    [NotCloned] public int CenterPageId { get; set; }

    /// <summary>The index in <see cref="m_Items"/> of the first slot of the row.</summary>
    [NotCloned] public int LeftPageId { get; set; }

    /// <summary>The page of the first slot of the row.</summary>
    [NotCloned] public int LeftPageIndex { get; set; }

    private bool IsPaged => TotalPageNum >= 2;

    public void OnPointerDown(PointerEvent data)
    {
        if (IsPaged) AutoMoving = false;
    }

    public void OnBeginDrag(PointerEvent data)
    {
        if (!IsPaged) return;

        AutoMoving = false;
        mStartPos = new Vector3(data.Position, 0);
    }

    public void OnDrag(PointerEvent data)
    {
        if (!IsPaged) return;

        var diff = data.Position.X - mStartPos.X;
        if (mCachePageIndex == 0 && diff >= 0) return;
        if (mCachePageIndex == TotalPageNum - 1 && diff <= 0) return;

        AddPointer(data.Delta);
        MoveItem(data.Delta, false);
        AutoMoving = false;
    }

    public void OnEndDrag(PointerEvent data)
    {
        if (!IsPaged) return;

        if (!AutoMoving)
        {
            AddPointer(data.Delta);
            ReadyStartToCenter();
        }

        mStartPos = Vector3.Zero;
    }

    public void OnPointerUp(PointerEvent data)
    {
        if (!IsPaged || AutoMoving) return;

        AddPointer(data.Delta);
        ReadyStartToCenter();
    }

    /// <summary>Keeps one movement for each frame, of the last few frames.</summary>
    public void AddPointer(Vector2 delta)
    {
        if (m_LastMove.Count == 0 || m_LastMove[^1].Frame != Clock.Frame) m_LastMove.Add((Clock.Frame, delta.X));
        while (m_LastMove.Count > HistoryLength) m_LastMove.RemoveAt(0);
    }

    public void ReadyStartToCenter()
    {
        m_LastMove.Clear();
        StartRoutine(AutoMove(0));
    }

    /// <param name="speed">Not used: the glide's pace follows its distance.</param>
    public void StartToCenter(float speed) => StartRoutine(AutoMove(0));

    /// <summary>Glides the current slot, or that <paramref name="targetOffset"/> pages on, into the middle.</summary>
    public IEnumerator AutoMove(int targetOffset)
    {
        if (AutoMoving || m_Items.Count == 0 || mRectWidth <= 0) yield break;

        AutoMoving = true;
        var distance = -m_Items[CenterPageId].LocalPosition.X - mRectWidth * targetOffset;
        var totalSeconds = MathF.Abs(distance) / mRectWidth * GlideSecondsPerWidth;
        var endTime = Clock.GameTime + totalSeconds;
        var targetPage = LoopPageIndex(mCachePageIndex + targetOffset);
        var travelled = 0f;
        while (Clock.GameTime < endTime && AutoMoving)
        {
            var left = (float)((endTime - Clock.GameTime) / totalSeconds);
            var part = distance * Math.Clamp(1 - left * left, 0, 1);
            MoveItem(new Vector2(part - travelled, 0), false);
            travelled = part;
            yield return null;
        }

        if (AutoMoving && mCachePageIndex == targetPage)
            MoveItem(-m_Items[CenterPageId].LocalPosition.AsVector2(), false);
        AutoMoving = false;
    }

    /// <summary>Moves every slot sideways, sending those that leave the view round to the other end.</summary>
    /// <param name="isAuto">Not consulted.</param>
    public void MoveItem(Vector2 offset, bool isAuto)
    {
        var count = m_Items.Count;
        var move = offset.X;
        if (count == 0 || mRectWidth <= 0 || !float.IsFinite(move)) return;

        var edge = mRectWidth * m_PivotX;

        // Each slot sent round lands a width further on, so a move of any length ends; a lone slot, which follows
        // itself, would not without the bound.
        var recyclesLeft = count + (int)MathF.Min(MathF.Abs(move) / mRectWidth, MaxRecycles);
        if (move < 0)
        {
            for (var i = 0; i < count; i++)
            {
                var slot = MoveSlot(i, move);
                if (slot.OffsetMax.X < -edge && recyclesLeft-- > 0)
                {
                    RecycleToEnd(slot);
                    i--;
                }
                else
                {
                    TestCentre(i, slot, edge);
                }
            }
        }
        else
        {
            for (var i = count - 1; i >= 0; i--)
            {
                var slot = MoveSlot(i, move);
                if (slot.OffsetMin.X > edge && recyclesLeft-- > 0)
                {
                    RecycleToStart(slot);
                    i++;
                }
                else
                {
                    TestCentre(i, slot, edge);
                }
            }
        }
    }

    /// <summary>Swipes one page on, as a finger would.</summary>
    public void OnUpPage() => Swipe(-1);

    /// <summary>Swipes one page back, as a finger would.</summary>
    public void OnDownPage() => Swipe(1);

    public void OnPageChange(int targetPage) => mCachePageIndex = targetPage;

    public int LoopPageId(int pageId) => LoopIndex(pageId, m_Items.Count);

    public int LoopPageIndex(int pageIndex) => LoopIndex(pageIndex, TotalPageNum);

    /// <summary>The index within 0 to the total; a total of 0 leaves it as it is.</summary>
    public int LoopIndex(int idx, int total)
    {
        if (total == 0) return idx;

        var looped = idx % total;
        return looped < 0 ? looped + total : looped;
    }

    /// <summary>The shorter step from one index to another round a loop; a tie goes the other way round.</summary>
    public int LoopDiff(int center, int target, int total)
    {
        var direct = target - center;
        var round = direct < 0 ? direct + total : direct - total;
        return Math.Abs(direct) < Math.Abs(round) ? direct : round;
    }

    protected override void OnStart()
    {
        Node.GetOrAdd<ZorvGraphicRect>();
        if (m_DisableDrag)
        {
            m_EventTrigger = Node.GetOrAdd<PointerTrigger>()
                .On(PointerEventKind.Press, OnPointerDown)
                .On(PointerEventKind.Release, OnPointerUp)
                .On(PointerEventKind.Drag, OnDrag)
                .On(PointerEventKind.DragStart, OnBeginDrag)
                .On(PointerEventKind.DragEnd, OnEndDrag);
        }

        mRectWidth = Node.Size.X;
        onInitViewPage?.Invoke();
        for (var i = 0; i < m_Items.Count; i++)
        {
            var slot = m_Items[i];
            slot.LocalPosition = slot.LocalPosition with { X = mRectWidth * i };
        }
    }

    private SceneObject MoveSlot(int place, float move)
    {
        var slot = m_Items[LoopPageId(LeftPageId + place)];
        slot.LocalPosition += new Vector3(move, 0, 0);
        return slot;
    }

    /// <summary>A slot that left on the left follows the row's last one and shows the page after it.</summary>
    private void RecycleToEnd(SceneObject slot)
    {
        slot.LocalPosition = m_Items[LoopPageId(LeftPageId - 1)].LocalPosition + new Vector3(mRectWidth, 0, 0);
        LeftPageId = LoopPageId(LeftPageId + 1);
        LeftPageIndex = LoopPageIndex(LeftPageIndex + 1);
        onItemRender?.Invoke(LoopPageIndex(LeftPageIndex + m_Items.Count - 1), slot);
    }

    /// <summary>A slot that left on the right goes ahead of the row's first one and shows the page before it.</summary>
    private void RecycleToStart(SceneObject slot)
    {
        slot.LocalPosition = m_Items[LeftPageId].LocalPosition - new Vector3(mRectWidth, 0, 0);
        LeftPageId = LoopPageId(LeftPageId - 1);
        LeftPageIndex = LoopPageIndex(LeftPageIndex - 1);
        onItemRender?.Invoke(LeftPageIndex, slot);
    }

    private void TestCentre(int place, SceneObject slot, float edge)
    {
        var page = LoopPageIndex(LeftPageIndex + place);
        if (page == mCachePageIndex || MathF.Abs(slot.LocalPosition.X) >= edge) return;

        mCachePageIndex = page;
        CenterPageId = LoopPageId(LeftPageId + place);
        onItemRender?.Invoke(page, slot);
    }

    private void Swipe(int direction)
    {
        foreach (var move in SwipeMoves)
        {
            var delta = new Vector2(direction * move, 0);
            AddPointer(delta);
            MoveItem(delta, false);
        }

        AddPointer(new Vector2(direction * SwipeRelease, 0));
        ReadyStartToCenter();
    }
}
