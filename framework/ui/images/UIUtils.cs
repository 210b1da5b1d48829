namespace Zorv;

/// <summary>Puts packaged sprites, textures and materials on images and renderers.</summary>
public static partial class UIUtils
{
    private const string UIRoot = ZorvConstant.Standard.PATH_UI;
    private const string ModulesRoot = ZorvConstant.Standard.PATH_Modules;

    private static State Run => PerRun<State>.Value;

    private static ResourceComponent Resource => ZorvGameEntryBase.Resource;

    /// <summary>Forgets the sprites and atlases cached by name, and the grey material.</summary>
    public static void Init()
    {
        Run.SpriteDict.Clear();
        Run.AtlasDict.Clear();
        Run.GrayMaterial = null;
    }

    /// <summary>Forgets every cache and every waiting request. No asset is given back.</summary>
    public static void CleanCache()
    {
        Init();
        Run.OnLoadTask.Clear();
        Run.m_LoadTask.Clear();
        Run.TextureDict.Clear();
        Run.WaitingForGray.Clear();
    }

    /// <summary>Gives an image its sprite's size in pixels, whatever the sprite's pixels per unit.</summary>
    public static void SetNativeSize(Image image)
    {
        image.SetNativeSize();
        if (image.Sprite is { } sprite) image.Node.SizeDelta *= sprite.PixelsPerUnit / Sprite.StandardPixelsPerUnit;
    }

    /// <summary>The width of a label's characters set side by side, at its authored size.</summary>
    public static float GetTextWidth(Text? label, bool firstLineOnly = false) =>
        label == null ? 0 : label.AdvanceOf(firstLineOnly ? label.Value.Split('\n')[0] : label.Value);

    /// <summary>How much taller than the design the screen is; never below 1.</summary>
    public static float GetHeightScale(float screenHeight = Screen.Height) => Math.Max(1, screenHeight / Screen.Height);

    public static void SetParticleOrder(SceneObject root, int order, int offset)
    {
        foreach (var emitter in root.GetAllInChildren<ParticleEmitter>()) emitter.SortingOrder = order + offset;
    }

    /// <summary>Sorts the particles under <paramref name="root"/> relative to the canvas above a node.</summary>
    public static void SetParticleOrder(SceneObject underCanvas, SceneObject root, int offset) =>
        SetParticleOrder(root, Canvas.Of(underCanvas)?.EffectiveOrder ?? 0, offset);

    /// <summary>Parts "Atlas/sprite" at its last slash. Without one, the atlas is empty.</summary>
    private static (string Atlas, string Name) SplitImagePath(string imagePath)
    {
        var slash = imagePath.LastIndexOf('/');
        return (imagePath[..Math.Max(slash, 0)], imagePath[(slash + 1)..]);
    }

    private static void LogLoadFailure(string kind, string askedFor, string assetName, string error) =>
        RuntimeLog.Error($"Can not load {kind} '{askedFor}' from '{assetName}' with error message '{error}'.");

    private sealed class State
    {
        public readonly Dictionary<Visual, LoadObjectTask> m_LoadTask = [];
        public readonly Dictionary<string, Sprite?> SpriteDict = [];
        public readonly Dictionary<string, SpriteAtlas> AtlasDict = [];
        public readonly Dictionary<string, Texture> TextureDict = [];
        public readonly Dictionary<string, List<OnImageLoadTask>> OnLoadTask = [];
        public readonly HashSet<Graphic> WaitingForGray = [];
        public Material? GrayMaterial;
    }
}
