namespace Pellory.Engine;

/// <summary>One corner of a graphic's mesh, in the node's own units with y up.</summary>
public struct UIVertex
{
    /// <summary>White, with the normal and tangent of a face turned to the viewer.</summary>
    public static readonly UIVertex Simple = new()
    {
        Color = Color32.White,
        Normal = new Vector3(0, 0, -1),
        Tangent = new Vector4(1, 0, 0, -1),
    };

    public Vector3 Position;

    /// <summary>Multiplies the texture; a graphic's own colour is in it already.</summary>
    public Color32 Color;

    /// <summary>Where the texture is read, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector4 Uv0;

    /// <summary>
    /// Free for effects; a shader reads the second and third as <c>_TexCoord1</c> and <c>_TexCoord2</c>.
    /// </summary>
    public Vector4 Uv1;

    public Vector4 Uv2;

    public Vector4 Uv3;

    public Vector3 Normal;

    public Vector4 Tangent;
}
