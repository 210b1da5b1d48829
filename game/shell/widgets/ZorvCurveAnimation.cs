namespace Arrow;

/// <summary>
/// Flies its node to a target. Each curve turns progress from 0 to 1 into a share of the way; an axis without a curve
/// does not move.
/// </summary>
public sealed class ZorvCurveAnimation : Component
{
    public Curve? mAniCurveX;
    public Curve? mAniCurveY;

    /// <summary>Flights per second.</summary>
    public float speed = 1;

    private Action? callback;
    private Vector3 startPos;
    private Vector3 endPos;
    private float mcdTime;
    private bool mStartAni;

    /// <summary>Sets off from where the node is, in place of any flight that is under way.</summary>
    public void StartAnimation(Vector3 targetLocalPos, Action? ac = null)
    {
        mcdTime = 0;
        mStartAni = true;
        startPos = Node.LocalPosition;
        endPos = targetLocalPos;
        callback = ac;
    }

    /// <summary>Gives this node a curve of its own, because the layout's is shared by all its copies.</summary>
    public void SetAnimationCurve(bool x, IEnumerable<CurveKey> list)
    {
        var curve = new Curve();
        SetCurvePos(curve, list);
        if (x) mAniCurveX = curve;
        else mAniCurveY = curve;
    }

    public void SetCurvePos(Curve curve, IEnumerable<CurveKey> list)
    {
        curve.Clear();
        foreach (var key in list) curve.Add(key);
    }

    protected override void OnFrame()
    {
        if (!mStartAni) return;

        mcdTime += Clock.Delta * speed;
        var share = new Vector3(ShareOfWay(mAniCurveX), ShareOfWay(mAniCurveY), 0);
        Node.LocalPosition = Vector3.Lerp(startPos, endPos, share) with { Z = 0 };
        if (mcdTime < 1) return;

        mStartAni = false;
        callback?.Invoke();
    }

    private float ShareOfWay(Curve? curve)
    {
        if (curve == null) return 0;

        return mcdTime < 1 ? curve.Evaluate(mcdTime) : 1;
    }
}
