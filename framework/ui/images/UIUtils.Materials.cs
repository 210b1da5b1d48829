/*
 * Loads textures and materials by path and puts them on raw images, materials or the slots of a
 * skinned mesh. The methods that take a path go through OutputTexture or OutputMaterial, which
 * work out the asset name and pass it to Load with the action to run on arrival. Of these, only
 * the raw image method keeps a dictionary, Run.TextureDict; the others ask the resource loader
 * each time.
 */
namespace Zorv;

// Textures and materials by path. What is loaded here is held for the rest of the run.
public static partial class UIUtils
{
    private const string TextureRoot = "Texture";
    private const string MainTexture = SkinnedMeshRenderer.MainTextureProperty;
    private const string EmissionTexture = "_EmissionMap";

    public static void ReplaceRawImageInTextures(RawImage rawImage, string texturePath)
    {
        if (Run.TextureDict.TryGetValue(texturePath, out var cached))
        {
            rawImage.Texture = cached;
            return;
        }

        OutputTexture(texturePath, texture =>
        {
            // Two images may ask for the same path before either load ends. The first texture to
            // arrive is kept, and both images show that one.
            Run.TextureDict.TryAdd(texturePath, texture);
            // The image may have gone while the texture loaded; the texture is cached all the
            // same.
            if (rawImage.IsAlive) rawImage.Texture = Run.TextureDict[texturePath];
        });
    }

    public static void ReplaceMaterialTexture(SkinnedMeshRenderer renderer, int index, string texturePath) =>
        OutputTexture(texturePath, texture => renderer.Materials[index].SetTexture(MainTexture, texture));

    public static void ReplaceMaterialTexture(Material material, string texturePath) =>
        OutputTexture(texturePath, texture => material.SetTexture(MainTexture, texture));

    public static void ReplaceMaterialEmissionTexture(Material material, string texturePath) =>
        OutputTexture(texturePath, texture => material.SetTexture(EmissionTexture, texture));

    /// <summary>
    /// A null main texture is set as it is, while a null emission texture leaves the present one in
    /// place.
    /// </summary>
    public static void ReplaceMaterialEmissionTexture(Material material, Texture? main, Texture? emission)
    {
        material.SetTexture(MainTexture, main);
        if (emission != null) material.SetTexture(EmissionTexture, emission);
    }

    public static void ReplaceMaterial(SkinnedMeshRenderer renderer, int index, string materialPath) =>
        OutputMaterial(materialPath, material =>
        {
            // The slot is changed in a copy and the whole array is assigned. An index out of range
            // throws before that, so the renderer keeps its materials and Load logs the error.
            Material[] materials = [.. renderer.Materials];
            materials[index] = material;
            renderer.Materials = materials;
        });

    public static void ReplaceMaterial(string materialPath, Action<Material>? success) =>
        OutputMaterial(materialPath, success);

    public static void OutputTexture(string texturePath, Action<Texture> callback) =>
        Load("texture2D", texturePath, ZorvAssetUtility.GetTextureAsset(texturePath, TextureRoot), callback);

    /// <param name="isOther">Whether the path is a whole one below the resources root.</param>
    public static void OutputMaterial(string materialPath, Action<Material>? callback, bool isOther = false) =>
        Load("material", materialPath, ZorvAssetUtility.GetMaterialAsset(materialPath, isOther), callback);

    /// <summary>
    /// A failed load is logged and the action does not run. An exception from the action is caught
    /// and logged with the asset name, so it does not reach the resource loader.
    /// </summary>
    private static void Load<T>(string kind, string askedFor, string assetName, Action<T>? apply) where T : Asset
    {
        Resource.LoadAsset<T>(assetName, Apply, error => LogLoadFailure(kind, askedFor, assetName, error));

        void Apply(T asset)
        {
            try
            {
                apply?.Invoke(asset);
            }
            catch (Exception error)
            {
                ZorvDebug.Error($"error = {assetName}", error);
            }
        }
    }
}
