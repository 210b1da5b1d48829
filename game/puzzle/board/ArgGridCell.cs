namespace Arrow;

/// <summary>A cell of the board. It knows the arrow on it, and keeps a dot in its colour once that has left.</summary>
public sealed class ArgGridCell : Entity
{
    private const float DotScale = 0.3f;
    private const float DotSwell = 1.2f;
    private const float DotAlpha = 0.5f;
    private const float DotOpenTime = 0.3f;
    private const float DotCloseTime = 0.2f;

    // The shares of an animation's time that its two movements take.
    private const float LongBeat = 0.7f;
    private const float ShortBeat = 0.3f;

    [Authored] private SpriteRenderer mCirclePoint = null!;
    private Tween? mDotTween;

    public ArgGameGridEntityData GameGridEntityData { get; private set; } = null!;

    /// <summary>The arrow that stands here, if any.</summary>
    public ZorvCell? ArrowGoCell { get; private set; }

    /// <summary>Whether the dot has been closed for good.</summary>
    public bool IsDisableInnerPoint { get; private set; }

    public GridPoint GridPosition => GameGridEntityData.V2Int;

    private SceneObject Dot => mCirclePoint.Node;

    public bool IsHasArrowGo() => ArrowGoCell != null;

    public string ToNameString()
    {
        var (x, y, index) = GameGridEntityData.V3Int;
        return $"{index}_({x}:{y})";
    }

    /// <summary>Takes an arrow, and readies the dot unseen in its colour.</summary>
    public void SetArrowGoCell(ZorvCell arrow, Color color)
    {
        ArrowGoCell = arrow;
        HideDot();
        mCirclePoint.Color = color.WithAlpha(0);
    }

    public void SetEmpty() => ArrowGoCell = null;

    /// <summary>The tap on this cell.</summary>
    public void CheckArrowGo()
    {
        if (ArrowGoCell is { IsEscape: false } arrow) ZorvGameService.Instance.ArrowGoEscape(arrow);
    }

    /// <summary>Pops the dot up and leaves it half transparent.</summary>
    public void ShowCirclePoint(float animTime = DotOpenTime)
    {
        mDotTween?.Kill();
        Dot.SetActive(true);
        if (IsDisableInnerPoint)
        {
            Dot.SetScale(DotScale * DotSwell);
            DisableInnerPoint();
            return;
        }

        Dot.SetScale(0);
        mDotTween = Tween.Sequence()
            .Append(Tween.Scale(Dot, DotScale * DotSwell, animTime * LongBeat).WithEase(Ease.OutBack))
            .Join(Tween.Fade(mCirclePoint, 1, animTime * LongBeat).WithEase(Ease.OutCubic))
            .Append(Tween.Scale(Dot, DotScale, animTime * ShortBeat).WithEase(Ease.OutCubic))
            .Append(Tween.Fade(mCirclePoint, DotAlpha, animTime * LongBeat).WithEase(Ease.OutCubic));
    }

    /// <summary>Swells the dot and shrinks it away.</summary>
    public void DisableInnerPoint(float animTime = DotCloseTime)
    {
        IsDisableInnerPoint = true;
        mDotTween?.Kill();
        mDotTween = Tween.Sequence()
            .Append(Tween.Scale(Dot, Dot.LocalScale * DotSwell, animTime * ShortBeat).WithEase(Ease.OutBack))
            .Append(Tween.Scale(Dot, 0, animTime * LongBeat).WithEase(Ease.InCubic))
            .Join(Tween.Fade(mCirclePoint, 0, animTime * LongBeat).WithEase(Ease.InCubic));
    }

    public void RecycleObj()
    {
        SetEmpty();
        HideDot();
        GameEntry.Entity.HideEntity(this);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        GameGridEntityData = (ArgGameGridEntityData)userData!;
        GameGridEntityData.GridCell = this;
        GameEntry.Entity.AttachEntity(
            this, ZorvGameService.Instance.CurrSceneId, ArgGameGridEntityData.ADD_TO_NODE_PATH);
    }

    protected override void OnAttachTo(EntityLogic parentEntity, SceneObject parentTransform, object? userData)
    {
        base.OnAttachTo(parentEntity, parentTransform, userData);
        Init(((ZorvGameMapEntity)parentEntity).Content);
    }

    private void Init(SceneObject content)
    {
        SetEmpty();
        HideDot();
        Name = ToNameString();
        Node.Position = ZorvGameService.Instance.GetGridNodeByPosition(content, GridPosition.X, GridPosition.Y);
    }

    // A cell waits in the pool between boards, so it lets its last animation go rather than keep it for the next.
    private void HideDot()
    {
        mDotTween?.Kill();
        mDotTween = null;
        IsDisableInnerPoint = false;
        Dot.SetActive(false);
        Dot.SetScale(DotScale);
    }
}
