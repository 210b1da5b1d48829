namespace Pellory.Engine;

/// <summary>What a shader learns of the triangles of a mesh that it is run over, as uniforms.</summary>
internal readonly record struct MeshRun(Vector4 Uv1, Vector4 Uv2, Vector4 Color)
{
    public const string FirstProperty = "_TexCoord1";
    public const string SecondProperty = "_TexCoord2";

    /// <summary>A shader that declares this takes the vertices' colour itself, and they do not multiply it.</summary>
    public const string ColorProperty = "_VertexColor";

    public static MeshRun Of(in UIVertex vertex)
    {
        var color = vertex.Color.ToColor();
        return new MeshRun(vertex.Uv1, vertex.Uv2, new Vector4(color.R, color.G, color.B, color.A));
    }

    public bool Matches(in UIVertex vertex, bool byColor) =>
        vertex.Uv1 == Uv1 && vertex.Uv2 == Uv2 && (!byColor || Of(vertex).Color == Color);

    public Vector4? ValueOf(string uniform) => uniform switch
    {
        FirstProperty => Uv1,
        SecondProperty => Uv2,
        ColorProperty => Color,
        _ => null,
    };
}
