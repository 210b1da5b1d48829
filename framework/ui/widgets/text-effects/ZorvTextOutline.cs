using System.Globalization;

namespace Zorv;

/// <summary>
/// Outlines the glyphs of the graphic on its node through a shader material: each glyph's quad grows by the width on
/// every side, its texture coordinates with it, and the glyph's own box in the texture goes to the shader as the
/// second and third texture coordinates, so that it samples the glyph's neighbourhood and nothing of its neighbours.
/// </summary>
/// <remarks>Outlines of the same colour and width share one material.</remarks>
public class ZorvTextOutline : Component, IMeshModifier
{
    private const string ColorProperty = "_OutlineColor";
    private const string WidthProperty = "_OutlineWidth";
    private const float ShortestSide = 1e-5f;

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>In the node's units; 0 for no outline.</summary>
    public int OutlineWidth { get; set; }

    /// <summary>The material whose shader draws the outline.</summary>
    public Material? OutlineMat { get; set; }

    private Material? mOutlineMat;

    /// <summary>The material that the graphic wears for the outline.</summary>
    public Material? Material => mOutlineMat;

    private static List<UIVertex> m_VetexList => PerRun<Shared>.Value.Vertices;

    private static Dictionary<string, Material> m_outlineMatDic => PerRun<Shared>.Value.Materials;

    /// <summary>Takes an HTML colour such as "#ff8800"; text that cannot be read gives transparent black.</summary>
    public void ChangeColor(string color) => ChangeColor(ZorvColorUtils.TryParseHtmlString(color));

    public void ChangeColor(Color color)
    {
        OutlineColor = color;
        SetShaderChannels();
        SetParams();
        Refresh();
    }

    public void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsRunning) return;

        var vertices = m_VetexList;
        mesh.GetUIVertexStream(vertices);
        ProcessVertices(vertices);
        mesh.Clear();
        mesh.AddUIVertexTriangleStream(vertices);
        vertices.Clear();
    }

    protected override void OnEnabled()
    {
        SetShaderChannels();
        SetParams();
        Refresh();
    }

    protected override void OnDisabled()
    {
        if (Node.Get<Graphic>() is { } graphic) graphic.Material = null;
        Refresh();
    }

    // A mesh here always carries every texture coordinate, so a canvas has no channels to switch on.
    private static void SetShaderChannels()
    {
    }

    private void SetParams()
    {
        if (Node.Get<Graphic>() is not { } graphic) return;

        if (OutlineWidth == 0 || !IsRunning)
        {
            graphic.Material = null;
            return;
        }

        var key = string.Format(
            CultureInfo.InvariantCulture, "{0}|{1}", ZorvColorUtils.ToString(OutlineColor), OutlineWidth);
        if (m_outlineMatDic.TryGetValue(key, out var cached))
        {
            mOutlineMat = cached;
        }
        else if (OutlineMat is not null)
        {
            mOutlineMat = new Material(OutlineMat);
            mOutlineMat.SetColor(ColorProperty, OutlineColor);
            mOutlineMat.SetFloat(WidthProperty, OutlineWidth);
            m_outlineMatDic[key] = mOutlineMat;
        }

        if (mOutlineMat is not null) graphic.Material = mOutlineMat;
    }

    private void Refresh() => Node.Get<Graphic>()?.SetVerticesDirty();

    private void ProcessVertices(List<UIVertex> vertices)
    {
        for (int i = 0; i <= vertices.Count - 3; i += 3)
        {
            var (v1, v2, v3) = (vertices[i], vertices[i + 1], vertices[i + 2]);
            var (p1, p2, p3) = (v1.Position.AsVector2(), v2.Position.AsVector2(), v3.Position.AsVector2());
            var (t1, t2, t3) = (v1.Uv0.AsVector2(), v2.Uv0.AsVector2(), v3.Uv0.AsVector2());
            var min = Vector2.Min(Vector2.Min(p1, p2), p3);
            var max = Vector2.Max(Vector2.Max(p1, p2), p3);
            var centre = (min + max) * 0.5f;

            bool firstIsAcross = Math.Abs(Normalized(p2 - p1).X) > Math.Abs(Normalized(p3 - p2).X);
            var triangleX = firstIsAcross ? p2 - p1 : p3 - p2;
            var triangleY = firstIsAcross ? p3 - p2 : p2 - p1;
            var uvX = firstIsAcross ? t2 - t1 : t3 - t2;
            var uvY = firstIsAcross ? t3 - t2 : t2 - t1;
            var uvMin = Vector2.Min(Vector2.Min(t1, t2), t3);
            var uvMax = Vector2.Max(Vector2.Max(t1, t2), t3);

            vertices[i] = Grow(v1, centre, triangleX, triangleY, uvX, uvY, uvMin, uvMax);
            vertices[i + 1] = Grow(v2, centre, triangleX, triangleY, uvX, uvY, uvMin, uvMax);
            vertices[i + 2] = Grow(v3, centre, triangleX, triangleY, uvX, uvY, uvMin, uvMax);
        }
    }

    private UIVertex Grow(
        UIVertex vertex, Vector2 centre, Vector2 triangleX, Vector2 triangleY, Vector2 uvX, Vector2 uvY,
        Vector2 uvMin, Vector2 uvMax)
    {
        var position = vertex.Position;
        float dx = centre.X < position.X ? OutlineWidth : -OutlineWidth;
        float dy = centre.Y < position.Y ? OutlineWidth : -OutlineWidth;
        position.X += dx;
        position.Y += dy;
        vertex.Position = position;
        vertex.Uv1 = new Vector4(uvMin, 0, 0);
        vertex.Uv2 = new Vector4(uvMax, 0, 0);

        float sx = triangleX.X > 0 ? 1 : -1;
        float sy = triangleY.Y > 0 ? 1 : -1;
        var uv = vertex.Uv0.AsVector2() + Along(uvX, triangleX) * dx * sx + Along(uvY, triangleY) * dy * sy;
        vertex.Uv0 = new Vector4(uv, 0, 0);
        return vertex;
    }

    private static Vector2 Normalized(Vector2 vector) =>
        vector.Length() > ShortestSide ? Vector2.Normalize(vector) : Vector2.Zero;

    // The texture's change for each unit along a side; nothing along a side of no length, as a tag's empty quad has.
    private static Vector2 Along(Vector2 uvChange, Vector2 side) =>
        side.Length() > ShortestSide ? uvChange / side.Length() : Vector2.Zero;

    private sealed class Shared
    {
        public List<UIVertex> Vertices { get; } = [];

        public Dictionary<string, Material> Materials { get; } = [];
    }
}
