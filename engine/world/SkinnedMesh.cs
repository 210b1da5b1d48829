namespace Pellory.Engine;

/// <summary>The triangles of a body part, each vertex tied to up to four bones. Renderers share it.</summary>
public sealed class SkinnedMesh
{
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>Four places in the renderer's bone list for each vertex.</summary>
    public int[] BoneIndices { get; set; } = [];

    /// <summary>For each vertex, how much each of its four bones pulls.</summary>
    public Vector4[] BoneWeights { get; set; } = [];
}
