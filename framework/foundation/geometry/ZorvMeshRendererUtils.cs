/*
 * Loads a model by name, builds a temporary instance of it and takes one skinned part from it for
 * a character. The part either replaces the content of an existing renderer or is cloned as a new
 * node under a parent. The overloads that take a model name go through WithModel, which loads the
 * template and hands the built instance to a delegate. That instance is destroyed as soon as the
 * delegate returns, so results must be on the character's own objects by then.
 */
namespace Zorv;

/// <summary>Dresses a skinned character in a part of another model, bound to its own bones by name.</summary>
public static class ZorvMeshRendererUtils
{
    private const string ModelRoot = "Model";
    private const string FailureLine = "error = {0}";

    /// <summary>Swaps the renderer's mesh for the part's, gives it the texture and switches it on.</summary>
    public static void UpdateSkeleton(
        SceneObject[] allBones,
        SkinnedMeshRenderer meshRenderer,
        string modelName,
        string targetPartName,
        Texture? texture,
        Action? callback = null)
    {
        WithModel(modelName, Apply, callback, failed: error => RuntimeLog.Error(FailureLine, error));

        void Apply(SceneObject model)
        {
            // The renderer keeps its own materials here; only their main texture changes, on the
            // next line.
            UpdateSkeleton(model, allBones, changeMaterial: false, meshRenderer, targetPartName);
            meshRenderer.SetMainTexture(texture);
            meshRenderer.Node.TrySetActive(true);
        }
    }

    public static void UpdateSkeleton(
        SceneObject[] allBones,
        bool changeMaterial,
        SkinnedMeshRenderer meshRenderer,
        string modelName,
        string targetPartName,
        Action? callback = null) =>
        WithModel(
            modelName,
            model => UpdateSkeleton(model, allBones, changeMaterial, meshRenderer, targetPartName),
            callback);

    /// <summary>Swaps at once, from a model that is already there.</summary>
    public static void UpdateSkeleton(
        SceneObject obj,
        SceneObject[] allBones,
        bool changeMaterial,
        SkinnedMeshRenderer meshRenderer,
        string targetPartName)
    {
        // Throws when the part is missing, before the renderer has been touched.
        var part = PartOf(obj, targetPartName);
        meshRenderer.Mesh = part.Mesh;
        // The result follows the part's bone order, because a mesh refers to bones by index: part
        // bones [Hip, Knee] against own bones [Knee, Hip] give the character's [Hip, Knee].
        // Indexes line up only if each part bone has exactly one namesake in allBones.
        meshRenderer.Bones = [.. part.Bones.SelectMany(bone => allBones.Where(own => own.Name == bone.Name))];
        if (changeMaterial) meshRenderer.Materials = [.. part.Materials];
    }

    /// <summary>Adds a copy of the part under a parent, at the world's origin.</summary>
    public static void CreateSkeleton(
        SceneObject[] allBones,
        SceneObject parent,
        string modelName,
        string targetPartName,
        Texture? texture,
        Action<SceneObject>? callback = null)
    {
        SceneObject? copy = null;
        // Apply sets copy before this callback can run, so it is not null there.
        WithModel(modelName, Apply, () => callback?.Invoke(copy!));

        void Apply(SceneObject model)
        {
            copy = PartOf(model, targetPartName).Node.Clone(parent);
            copy.Position = Vector3.Zero;
            copy.Rotation = Quaternion.Identity;
            var renderer = copy.Get<SkinnedMeshRenderer>()!;
            // Rebinds the copy to the character's bones, as the model it came from is about to be
            // destroyed.
            UpdateSkeleton(model, allBones, changeMaterial: true, renderer, targetPartName);
            // Must follow the material swap, or the texture would go to the replaced materials.
            renderer.SetMainTexture(texture);
        }
    }

    private static SkinnedMeshRenderer PartOf(SceneObject model, string partName) =>
        model.Find<SkinnedMeshRenderer>(partName) ?? throw new RuntimeException($"There is no part '{partName}'.");

    private static void WithModel(
        string modelName, Action<SceneObject> apply, Action? applied, Action<string>? failed = null)
    {
        var assetName = ZorvAssetUtility.GetModelAsset(modelName, ModelRoot);
        ZorvGameEntryBase.Resource.LoadAsset<Template>(assetName, OnLoaded, error => failed?.Invoke(error));

        void OnLoaded(Template template)
        {
            // Runs the callback outside TryApply, so its exceptions are not caught there and the
            // temporary model is already gone.
            if (TryApply(template, apply)) applied?.Invoke();
            else RuntimeLog.Error(FailureLine, assetName);
        }
    }

    private static bool TryApply(Template template, Action<SceneObject> apply)
    {
        SceneObject? model = null;
        try
        {
            model = template.Build();
            apply(model);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
        finally
        {
            model?.Destroy();
        }
    }
}
