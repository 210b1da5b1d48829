namespace Zorv;

/// <summary>Gives a group of forms a canvas that fills its parent and is sorted by the group's depth.</summary>
public class ZorvGuiGroupHelper : FormGroupHelper
{
    public const int DepthFactor = 10000;

    private int m_Depth;

    private Canvas CachedCanvas => field ??= Node.GetOrAdd<Canvas>();

    public override void SetDepth(int depth)
    {
        m_Depth = depth;
        CachedCanvas.OverrideSorting = true;
        CachedCanvas.SortingOrder = depth * DepthFactor;
    }

    protected override void OnWake()
    {
        _ = CachedCanvas;
        Node.GetOrAdd<RayCaster>();
    }

    protected override void OnStart()
    {
        SetDepth(m_Depth);
        Node.FillParent();
        Node.Position = Node.Position with { Z = 0 };
    }
}
