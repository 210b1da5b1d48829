namespace Zorv;

/// <summary>Puts the sprites' default material on mesh renderers, each keeping the picture it showed.</summary>
public class ZorvShaderHelper : Component
{
    public Material? SpriteDefaultMat { get; set; }

    /// <remarks>
    /// Each renderer gets a copy of the material, so that several renderers with different pictures can be converted
    /// together.
    /// </remarks>
    public void ConvertGradientMat(List<SceneObject> objects)
    {
        foreach (var node in objects)
        {
            if (node.Get<MeshRenderer>() is not { } renderer)
            {
                Log.Error($"{node.Name} does not have MeshRenderer component attached");
                continue;
            }

            if (SpriteDefaultMat is null) continue;

            var own = new Material(SpriteDefaultMat);
            own.SetTexture(MeshRenderer.MainTextureProperty, renderer.MainTexture);
            renderer.Material = own;
        }
    }
}
