/*
 * Mirrors a graphic by rewriting its mesh; a new axis, or switching the component on or off, marks
 * the graphic's vertices dirty so that the mesh is built again with or without the mirroring.
 */
namespace Zorv;

/// <summary>Mirrors the graphic on its node about the centre of its rectangle.</summary>
public class Flip : Component, IMeshModifier
{
    private readonly List<UIVertex> vertexCache = [];

    [Authored] private EFlipType m_FlipType = EFlipType.Horizontal;

    public EFlipType FlipType
    {
        get => m_FlipType;
        set
        {
            m_FlipType = value;
            Node.Get<Graphic>()?.SetVerticesDirty();
        }
    }

    public void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsRunning) return;

        mesh.GetUIVertexStream(vertexCache);
        var centre = Node.Rect.Center;
        for (int i = 0; i < vertexCache.Count; i++)
        {
            var vertex = vertexCache[i];
            var position = vertex.Position;
            bool across = m_FlipType is EFlipType.Horizontal or EFlipType.HorizontalAndVertical;
            bool upDown = m_FlipType is EFlipType.Vertical or EFlipType.HorizontalAndVertical;
            // Reflecting about a centre c sends x to 2c - x: with the centre at 50, a vertex at 20
            // goes to 80 and one at 50 stays.
            if (across) position.X = 2 * centre.X - position.X;
            if (upDown) position.Y = 2 * centre.Y - position.Y;
            vertex.Position = position;
            vertexCache[i] = vertex;
        }

        // The old triangles must go first, or the mirrored ones would be drawn beside them.
        mesh.Clear();
        mesh.AddUIVertexTriangleStream(vertexCache);
        vertexCache.Clear();
    }

    protected override void OnEnabled() => Node.Get<Graphic>()?.SetVerticesDirty();

    protected override void OnDisabled() => Node.Get<Graphic>()?.SetVerticesDirty();
}
