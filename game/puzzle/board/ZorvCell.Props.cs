namespace Arrow;

// What the guide lines, the hint and the eraser show on an arrow.
public sealed partial class ZorvCell
{
    /// <summary>In cells: longer than any board.</summary>
    private const float TipsLineLength = 50;

    private const float PulseScale = 1.2f;
    private const float PulseTime = 0.5f;

    private static readonly Vector3 TipsArrowGoLayer = new(0, -0.5f, 0);

    [Authored] private LineRenderer TipsLine = null!;
    [Authored] private SceneObject mHintGlow = null!;
    private Tween? mPulse;

    /// <summary>Shows or hides the line along which the arrow would leave.</summary>
    public void OnPathTips(bool isShowTip) => TipsLine.Node.SetActive(isShowTip);

    /// <summary>Has the head glow and pulse until the arrow goes.</summary>
    public void OnTipsArrow()
    {
        StopPulse();
        mHintGlow.SetActive(true);
        mPulse = Tween.Scale(Head.Node, PulseScale, PulseTime).Forever(LoopMode.BackAndForth);
    }

    /// <summary>Rubs the arrow out from its tail, in the time that its escape would take.</summary>
    /// <param name="eraserObj">Moved along with the end of the line.</param>
    public void OnClearArrowGo(SceneObject? eraserObj, Action onComplete)
    {
        GiveUpCells();
        var tail = PartList.Count - 1;
        var cellCount = GridList.Count;
        var seconds = ZorvGameService.CalculateEscapeTime(StepsOutOfSight, IsSucc: true);
        RubOutTo(tail);
        mBodyTween = Tween.Value(tail, 0, seconds, RubOutTo).WithEase(Ease.Linear).Then(() =>
        {
            Node.SetActive(false);
            onComplete();
        });

        void RubOutTo(float place)
        {
            var end = DrawToTailAt(place);
            eraserObj?.Position = end;
            var covered = (int)MathF.Ceiling(place / tail * cellCount);
            while (GridList.Count > covered)
            {
                GridList[^1].ShowCirclePoint();
                GridList.RemoveAt(GridList.Count - 1);
            }
        }
    }

    private void LayTipsLine()
    {
        var start = PartList[0].position + TipsArrowGoLayer;
        ReadOnlySpan<Vector3> ends = [start, start + Direction.InWorld * TipsLineLength];
        TipsLine.SetPoints(ends);
    }

    private void EndHints()
    {
        StopPulse();
        OnPathTips(isShowTip: false);
    }

    private void StopPulse()
    {
        mPulse?.Kill();
        mHintGlow.SetActive(false);
        Head.Node.SetScale(1);
    }
}
