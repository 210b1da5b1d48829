namespace Zorv;

// The grey look of what cannot be used at the moment.
public static partial class UIUtils
{
    private const string GrayName = "GrayImage";
    private const string GrayRoot = ModulesRoot + "/Common";

    /// <summary>
    /// Greys or restores everything drawn under a node, active or not: a button's colour is also in its shape and in
    /// its caption's outline.
    /// </summary>
    public static void SetGray(SceneObject root, bool gray, string rootName = GrayRoot)
    {
        foreach (var graphic in root.GetAllInChildren<Graphic>()) SetGray(graphic, gray, rootName);
    }

    public static void SetGray(Graphic image, bool gray, string rootName = GrayRoot)
    {
        if (!gray)
        {
            Run.WaitingForGray.Remove(image);
            image.Material = null;
        }
        else if (image.Material?.Name != GrayName)
        {
            ReplaceImageMaterial(image, GrayName, rootName);
        }
    }

    /// <summary>Puts the grey material on an image. The first material loaded this way is the grey one.</summary>
    public static void ReplaceImageMaterial(Graphic image, string materialPath, string rootName)
    {
        if (Run.GrayMaterial is { } loaded)
        {
            Run.WaitingForGray.Remove(image);
            image.Material = loaded;
            return;
        }

        Run.WaitingForGray.Add(image);
        var assetName = ZorvAssetUtility.GetUIMaterialAsset(materialPath, rootName);
        Load<Material>("material", materialPath, assetName, material =>
        {
            Run.GrayMaterial ??= material;
            if (Run.WaitingForGray.Remove(image)) image.Material = Run.GrayMaterial;
        });
    }
}
