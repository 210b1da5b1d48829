namespace Pellory.Engine;

/// <summary>Ties a skinned mesh to bones and materials. It is data only: the engine draws no such meshes.</summary>
public sealed class SkinnedMeshRenderer : Component
{
    public const string MainTextureProperty = "_MainTex";

    public SkinnedMesh? Mesh { get; set; }

    public SceneObject[] Bones { get; set; } = [];

    public Material[] Materials { get; set; } = [];

    /// <summary>Puts the texture on a copy of the first material, so that whoever shares it is not affected.</summary>
    public void SetMainTexture(Texture? texture)
    {
        var own = new Material(Materials[0]);
        own.SetTexture(MainTextureProperty, texture);
        Materials = [own, .. Materials[1..]];
    }
}
