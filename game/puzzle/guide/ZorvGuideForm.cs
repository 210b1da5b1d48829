using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// Shows a guide step by step: a mask with a hole over the target, a finger and a line of text. The game moves it on
/// whenever an arrow leaves or a prop is used.
/// </summary>
public sealed class ZorvGuideForm : GuiForm
{
    private const float TipsMargin = 20;
    private const float TipsGap = 40;

    /// <summary>How far the pointer reaches over the box's rim, so that the rim opens for it.</summary>
    private const float PointerOverlap = 6;

    /// <summary>The pointer keeps this far from the box's sides, clear of its rounded corners.</summary>
    private const float PointerInset = 90;

    /// <summary>Nearer than this to an edge, the finger turns or bobs away from it.</summary>
    private const float EdgeZone = 200;

    private const float BobDistance = 30;
    private const float BobTime = 0.5f;

    [Authored] private ZorvGuideHollowMask mBgMask = null!;
    [Authored] private Button mClose = null!;
    [Authored] private SceneObject mFingerRect = null!;
    [Authored] private SceneObject TipsBox = null!;
    [Authored] private SceneObject TipsPointer = null!;
    [Authored] private ZorvImageList TipsPointerLook = null!;
    [Authored] private ZorvUILocalization mGuideText = null!;
    private ZorvStepsGuideData StepsGuideData = new();
    private int Index;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mClose.OnClick(CloseAnimated);
        Node.Listen(Guide_EventId, Guide_RefresData, Advance);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StepsGuideData = userData as ZorvStepsGuideData ?? new();
        Index = 0;
        if (StepsGuideData.StepsList is not [{ TargetNode.IsAlive: true } first, ..])
        {
            ZorvDebug.Error("Guide data is empty or TargetNode is not set!");
            CloseForm();
        }
        else if (StepsGuideData.CanBeFollowed?.Invoke() == false)
        {
            CloseForm();
        }
        else
        {
            SetupGuideView(first);
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Tween.KillAll(mFingerRect);
    }

    private void Advance()
    {
        if (++Index < StepsGuideData.StepsList.Count) SetupGuideView(StepsGuideData.StepsList[Index]);
        else CloseAnimated();

        StepsGuideData.StepsComp?.Invoke(Index);
    }

    private void SetupGuideView(ZorvGuideData step)
    {
        var hasText = !string.IsNullOrEmpty(step.LanguageKey);
        mBgMask.Node.SetActive(step.IsShowBg);
        mClose.Node.SetActive(!step.IsShowBg);
        mFingerRect.SetActive(step.IsShowFinger || step.TargetNode != null);
        if (hasText) mGuideText.SetKey(step.LanguageKey);

        if (step.TargetNode == null)
        {
            TipsBox.AnchoredPosition = Vector2.Zero;
            TipsPointer.SetActive(false);
            return;
        }

        var centre = GetTargetLocalPosition(step.TargetNode);
        mBgMask.SetHoleData(centre, step.NodeWH, step.DrawShape);
        TipsBox.SetActive(hasText);
        PlaceTips(centre, step.NodeWH.Y / 2);
        PlaceFinger(centre, step.FingerOffset);
    }

    private Vector2 GetTargetLocalPosition(SceneObject targetTrans) =>
        Node.ToLocal(GameEntry.MainCamera!.ScreenPointOf(targetTrans));

    /// <summary>Above the hole where there is room, otherwise below it.</summary>
    private void PlaceTips(Vector2 centre, float holeReach)
    {
        var (screen, box) = (Node.Size / 2, TipsBox.Size / 2);
        var sideways = screen.X - box.X - TipsMargin;
        var distance = holeReach + box.Y + TipsGap;
        var fitsAbove = centre.Y + distance + box.Y <= screen.Y;
        var x = Math.Max(-sideways, Math.Min(centre.X, sideways));
        TipsBox.LocalPosition = new Vector3(x, fitsAbove ? centre.Y + distance : centre.Y - distance, 0);
        PointAt(centre.X - x, fitsAbove);
    }

    /// <summary>Puts the pointer on the edge of the box that faces the hole, as near the hole's side as it can.</summary>
    private void PointAt(float holeX, bool isBelowBox)
    {
        var (box, pointer) = (TipsBox.Size / 2, TipsPointer.Size / 2);
        var reach = Math.Max(0, box.X - PointerInset);
        var edge = box.Y + pointer.Y - PointerOverlap;
        TipsPointerLook.SetIndex(isBelowBox ? 0 : 1);
        TipsPointer.LocalPosition = new Vector3(Math.Clamp(holeX, -reach, reach), isBelowBox ? -edge : edge, 0);
        TipsPointer.SetActive(true);
    }

    private void PlaceFinger(Vector2 centre, Vector2 offset)
    {
        var inner = Node.Size / 2 - new Vector2(EdgeZone);
        var (isRight, isLeft) = (centre.X + offset.X > inner.X, centre.X + offset.X < -inner.X);
        var (isTop, isBottom) = (centre.Y + offset.Y > inner.Y, centre.Y + offset.Y < -inner.Y);
        var place = centre + new Vector2(Inwards(offset.X, isRight, isLeft), Inwards(offset.Y, isTop, isBottom));
        var bob = new Vector2(isRight ? -1 : 1, isBottom ? 1 : -1) * BobDistance;

        Tween.KillAll(mFingerRect);
        mFingerRect.LocalScale = new Vector3(isRight ? -1 : 1, isTop ? -1 : 1, 1);
        mFingerRect.AnchoredPosition = place;
        Tween.MoveAnchored(mFingerRect, place + bob, BobTime).WithEase(Ease.InOutQuad).Forever(LoopMode.BackAndForth);

        static float Inwards(float offset, bool isHigh, bool isLow) =>
            isHigh ? -Math.Abs(offset) : isLow ? Math.Abs(offset) : offset;
    }
}
