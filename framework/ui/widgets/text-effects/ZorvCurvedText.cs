namespace Zorv;

/// <summary>Bends the graphic on its node along a curve that runs from its left edge to its right one.</summary>
public class ZorvCurvedText : Component, IMeshModifier
{
    /// <summary>The rise of each point of the text, by its distance from the left edge.</summary>
    public Curve curveForText { get; set; } = Curve.Line(0, 0, 1, 10);

    public float curveMultiplier { get; set; } = 1;

    private SceneObject? rectTrans;

    public void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsRunning || rectTrans is null) return;

        var left = rectTrans.Size.X * rectTrans.Pivot.X;
        var vertex = UIVertex.Simple;
        for (int i = 0; i < mesh.CurrentVertCount; i++)
        {
            mesh.PopulateUIVertex(ref vertex, i);
            vertex.Position.Y += curveForText.Evaluate(vertex.Position.X + left) * curveMultiplier;
            mesh.SetUIVertex(vertex, i);
        }
    }

    protected override void OnWake() => TakeRectangle();

    protected override void OnEnabled()
    {
        TakeRectangle();
        Node.Get<Graphic>()?.SetVerticesDirty();
    }

    protected override void OnDisabled() => Node.Get<Graphic>()?.SetVerticesDirty();

    protected override void OnSizeChanged()
    {
        FitCurveToWidth();
        Node.Get<Graphic>()?.SetVerticesDirty();
    }

    private void TakeRectangle()
    {
        rectTrans = Node;
        FitCurveToWidth();
    }

    // The last key moves to the right edge; the last stretch keeps its shape by scaling its slopes with it.
    private void FitCurveToWidth()
    {
        var keys = curveForText.Keys;
        if (rectTrans is null || keys.Count == 0) return;

        var last = keys[^1];
        float width = rectTrans.Size.X;
        if (last.Time == width) return;

        float before = keys.Count > 1 ? keys[^2].Time : 0;
        float stretch = keys.Count > 1 && width > before ? (last.Time - before) / (width - before) : 1;
        var moved = new List<CurveKey>(keys);
        moved[^1] = last with { Time = width, InSlope = last.InSlope * stretch, OutSlope = last.OutSlope * stretch };
        if (moved.Count > 1) moved[^2] = moved[^2] with { OutSlope = moved[^2].OutSlope * stretch };
        curveForText = new Curve(moved);
    }
}
