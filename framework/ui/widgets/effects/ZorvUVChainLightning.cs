namespace Zorv;

/// <summary>
/// A jagged bolt from one node to another, drawn anew every frame by the line renderer on its node: the straight line
/// is split in halves, each middle pushed aside at random, until the pieces are shorter than <see cref="detail"/>.
/// </summary>
public class ZorvUVChainLightning : Component
{
    /// <summary>Pieces are split while the push is not below this, in world units.</summary>
    public float detail { get; set; } = 1;

    /// <summary>How far the first middle may be pushed, in world units; each split halves it.</summary>
    public float displacement { get; set; } = 15;

    public SceneObject? target { get; set; }

    public SceneObject? start { get; set; }

    /// <summary>Kept for layouts that set it; the bolt does not read it.</summary>
    public float yOffset { get; set; }

    private LineRenderer? _lineRender;
    private List<Vector3> _linePosList = [];

    protected override void OnWake()
    {
        _lineRender = Node.Get<LineRenderer>();
        _linePosList = [];
    }

    protected override void OnFrame()
    {
        if (Clock.Scale == 0) return;

        _linePosList.Clear();
        var destination = target?.Position ?? Vector3.Zero;
        var origin = start?.Position ?? Vector3.Zero;
        CollectLinPos(origin, destination, displacement);
        _linePosList.Add(destination);
        _lineRender?.SetPoints(_linePosList);
    }

    // Every point lies at the origin's depth.
    private void CollectLinPos(Vector3 origin, Vector3 destination, float push)
    {
        if (push < detail)
        {
            _linePosList.Add(origin);
            return;
        }

        float x = (origin.X + destination.X) * 0.5f + push * (Rng.Value - 0.5f);
        float y = (origin.Y + destination.Y) * 0.5f + push * (Rng.Value - 0.5f);
        var middle = new Vector3(x, y, origin.Z);
        CollectLinPos(origin, middle, push * 0.5f);
        CollectLinPos(middle, destination, push * 0.5f);
    }
}
