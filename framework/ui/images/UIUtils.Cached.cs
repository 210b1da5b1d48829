/*
 * Puts sprites on images and sprite renderers, or hands atlases and sprites to callbacks, with one
 * load shared by the requests that wait for the same path. The public replace methods funnel into
 * AssignFromAtlas, AssignByPath or ReplaceAtlasByRootName, which answer at once from Run.AtlasDict
 * or Run.SpriteDict when they can. Otherwise the request is queued in Run.OnLoadTask, and the
 * first one in the queue starts LoadAtlas or LoadSprite. When the asset arrives it is cached
 * first, then the queue is taken out and served in the order of asking. A failed load drops the
 * queue.
 */
namespace Zorv;

// Sprites and atlases cached by name, for the rest of the run. A target is switched off while it waits.
public static partial class UIUtils
{
    public const string SkillAtlas = nameof(SkillAtlas);
    public const string SkinIconAtlas = nameof(SkinIconAtlas);
    public const string TaskIconAtlas = nameof(TaskIconAtlas);
    public const string StoreAtlas = nameof(StoreAtlas);
    public const string GemIconAtlas = nameof(GemIconAtlas);

    /// <summary>
    /// Also builds the key under which a sprite cut from an atlas is cached: "SkillAtlas" and
    /// "fire" give "SkillAtlas/fire".
    /// </summary>
    public static string FormatImagePath(string atlasPath, string imageName) => $"{atlasPath}/{imageName}";

    public static void ReplaceImageInAtlas(
        Image? image, string atlasPath, string imageName, bool setNativeSize, string rootName) =>
        AssignFromAtlas(nameof(ReplaceImageInAtlas), image, (atlasPath, imageName), setNativeSize, rootName);

    public static void ReplaceImageInAtlas(Image? image, string imagePath, bool setNativeSize = false) =>
        AssignFromAtlas(nameof(ReplaceImageInAtlas), image, SplitImagePath(imagePath), setNativeSize, UIRoot);

    public static void ReplaceImageAtlasInModules(
        Image? image, string atlasPath, string imageName, bool setNativeSize = false) =>
        ReplaceImageInAtlas(image, atlasPath, imageName, setNativeSize, ModulesRoot);

    /// <summary>
    /// A null image is logged under the name ReplaceImageInAtlas, as for the overload that takes
    /// the atlas and the sprite name apart.
    /// </summary>
    public static void ReplaceImageAtlasInModules(Image? image, string imagePath, bool setNativeSize = false) =>
        AssignFromAtlas(nameof(ReplaceImageInAtlas), image, SplitImagePath(imagePath), setNativeSize, ModulesRoot);

    public static void ReplaceImageInMAtlas(Image? image, string imagePath, bool setNativeSize = false) =>
        ReplaceImageAtlasInModules(image, imagePath, setNativeSize);

    public static void ReplaceSpriteRendererInAtlas(
        SpriteRenderer? renderer, string atlasPath, string imageName, bool setNativeSize, string rootName) =>
        AssignFromAtlas(
            nameof(ReplaceSpriteRendererInAtlas), renderer, (atlasPath, imageName), setNativeSize, rootName);

    public static void ReplaceSpriteRendererInAtlas(
        SpriteRenderer? renderer, string imagePath, bool setNativeSize = false) =>
        AssignFromAtlas(
            nameof(ReplaceSpriteRendererInAtlas), renderer, SplitImagePath(imagePath), setNativeSize, UIRoot);

    public static void ReplaceSpriteRendererInMAtlas(
        SpriteRenderer? renderer, string imagePath, bool setNativeSize = false) =>
        AssignFromAtlas(
            nameof(ReplaceSpriteRendererInAtlas), renderer, SplitImagePath(imagePath), setNativeSize, ModulesRoot);

    public static void ReplaceSpriteAtlasInModules(
        SpriteRenderer? renderer, string atlasPath, string imageName, bool setNativeSize = false) =>
        ReplaceSpriteRendererInAtlas(renderer, atlasPath, imageName, setNativeSize, ModulesRoot);

    public static void ReplaceAtlas(string atlasPath, Action<SpriteAtlas>? callback) =>
        ReplaceAtlasByRootName(atlasPath, callback, UIRoot);

    public static void ReplaceAtlas2(string atlasPath, Action<SpriteAtlas>? callback) =>
        ReplaceAtlasByRootName(atlasPath, callback, ModulesRoot);

    /// <summary>
    /// Runs the callback before returning when the atlas is cached, and otherwise once it has
    /// loaded; after a failed load it does not run. A null callback still brings the atlas into the
    /// cache. The cache and the queue are keyed by the path without the root, so the root counts
    /// only for the request that starts the load.
    /// </summary>
    public static void ReplaceAtlasByRootName(string atlasPath, Action<SpriteAtlas>? callback, string rootName)
    {
        if (Run.AtlasDict.TryGetValue(atlasPath, out var atlas)) callback?.Invoke(atlas);
        else if (IsFirstToWait(atlasPath, new OnImageLoadTask(AtlasCallback: callback))) LoadAtlas(atlasPath, rootName);
    }

    public static void ReplaceUIImage(
        Image? image, string imagePath, bool setNativeSize, SpritePathStyle style, Action<Sprite>? callback = null) =>
        AssignByPath(nameof(ReplaceUIImage), image, imagePath, setNativeSize, style, callback);

    /// <summary>
    /// Differs from ReplaceUIImage only in the name that its null-image error gives. The root
    /// folder follows from the style, not from the choice of method.
    /// </summary>
    public static void ReplaceModuleImage(
        Image? image, string imagePath, bool setNativeSize, SpritePathStyle style, Action<Sprite>? callback = null) =>
        AssignByPath(nameof(ReplaceModuleImage), image, imagePath, setNativeSize, style, callback);

    public static void ReplaceSpriteRenderer(
        SpriteRenderer? renderer, string imagePath, bool setNativeSize, SpritePathStyle style,
        Action<Sprite>? callback = null) =>
        AssignByPath(nameof(ReplaceSpriteRenderer), renderer, imagePath, setNativeSize, style, callback);

    /// <summary>Loads an atlas into the cache and serves the requests that wait for it.</summary>
    public static void LoadAtlas(string atlasPath, string rootName) =>
        LoadForWaiting<SpriteAtlas>("Atlas", atlasPath, ZorvAssetUtility.GetAtlasAsset(atlasPath, rootName), atlas =>
        {
            // Stored before anyone is served, so a callback that asks for this atlas again finds
            // it here instead of queueing for another load.
            Run.AtlasDict[atlasPath] = atlas;
            foreach (var task in TakeWaiting(atlasPath))
            {
                // A request without a sprite name is for the atlas itself and gets it through its
                // callback; the others get their one sprite.
                if (task.AtlasImageName.IsNullOrEmpty()) Guard.Run(() => task.AtlasCallback?.Invoke(atlas));
                else task.Show(CachedSprite(atlasPath, task.AtlasImageName, atlas));
            }
        });

    /// <summary>Loads a sprite into the cache and serves the requests that wait for it.</summary>
    public static void LoadSprite(string imagePath, SpritePathStyle style) =>
        LoadForWaiting<Sprite>("Image", imagePath, SpriteAssetName(imagePath, style), sprite =>
        {
            // Single sprites lie under the path as it was asked for, in the same dictionary as the
            // atlas sprites with their "atlas/name" keys. The style is not part of the key.
            Run.SpriteDict[imagePath] = sprite;
            foreach (var task in TakeWaiting(imagePath)) ServeSprite(task, sprite);
        });

    /// <summary>
    /// Three outcomes: a null target is logged and loads nothing, a cached atlas is shown at once
    /// without switching the target off, and anything else queues. The last condition does the
    /// queueing itself, so it must stay behind the cache check.
    /// </summary>
    private static void AssignFromAtlas(
        string operation, Visual? target, (string Atlas, string Name) path, bool setNativeSize, string rootName)
    {
        if (target == null)
        {
            ZorvDebug.Error($"{operation} obj is null,{path.Atlas}-{path.Name}");
        }
        else if (Run.AtlasDict.TryGetValue(path.Atlas, out var atlas))
        {
            target.Show(CachedSprite(path.Atlas, path.Name, atlas), setNativeSize);
        }
        else if (IsFirstToWait(path.Atlas, new OnImageLoadTask(target, setNativeSize, path.Name)))
        {
            LoadAtlas(path.Atlas, rootName);
        }
    }

    private static void AssignByPath(
        string operation, Visual? target, string imagePath, bool setNativeSize, SpritePathStyle style,
        Action<Sprite>? callback)
    {
        // Built ahead of the checks because a cached sprite and a later one are served through the
        // same task. With a null target the task is dropped and its callback does not run.
        var task = new OnImageLoadTask(target, setNativeSize, SpriteCallback: callback);
        if (target == null) ZorvDebug.Error($"{operation} obj is null,{imagePath}");
        else if (Run.SpriteDict.GetValueOrDefault(imagePath) is { } sprite) ServeSprite(task, sprite);
        else if (IsFirstToWait(imagePath, task)) LoadSprite(imagePath, style);
    }

    private static void ServeSprite(OnImageLoadTask task, Sprite sprite)
    {
        // A callback that throws is logged here, so LoadSprite goes on to the other requests in
        // the queue. The sprite is shown before the callback runs, which can therefore rely on the
        // target being set and switched on.
        try
        {
            task.Show(sprite);
            task.SpriteCallback?.Invoke(sprite);
        }
        catch (Exception error)
        {
            ZorvDebug.Error($"asset:{sprite}\nasset as Sprite:{sprite}\n UpdataImageError = {error}");
        }
    }

    private static Sprite? CachedSprite(string atlasPath, string imageName, SpriteAtlas atlas)
    {
        var key = FormatImagePath(atlasPath, imageName);
        // A null entry counts as a miss, so a name for which FindSprite gave null is looked up
        // again at the next request.
        return Run.SpriteDict.GetValueOrDefault(key) ?? (Run.SpriteDict[key] = FindSprite(atlas, imageName));
    }

    /// <summary>
    /// Queues the request and answers whether the caller must start the load. Of three requests for
    /// "SkillAtlas" during one load, the first adds the list and gets true; the next two join it
    /// and get false.
    /// </summary>
    private static bool IsFirstToWait(string path, OnImageLoadTask task)
    {
        // Show switches the target on again when the sprite arrives. After a failed load nothing
        // here does, and the target stays off until a later request succeeds.
        task.Target?.Enabled = false;
        var isFirst = Run.OnLoadTask.TryAdd(path, []);
        Run.OnLoadTask[path].Add(task);
        return isFirst;
    }

    /// <summary>
    /// Takes the list out before it is served, so requests made by callbacks can not change it
    /// during the loop. It is empty when LoadAtlas or LoadSprite was called directly, just to fill
    /// the cache.
    /// </summary>
    private static List<OnImageLoadTask> TakeWaiting(string path) =>
        Run.OnLoadTask.Remove(path, out var waiting) ? waiting : [];

    private static void LoadForWaiting<T>(string kind, string path, string assetName, Action<T> serve)
        where T : Asset =>
        Resource.LoadAsset(assetName, serve, error =>
        {
            // With nobody left waiting, the next request starts a load of its own.
            Run.OnLoadTask.Remove(path);
            LogLoadFailure(kind, path, assetName, error);
        });

    /// <summary>
    /// AssetName, like a value outside the enum, falls to the last arm and uses the path unchanged.
    /// </summary>
    private static string SpriteAssetName(string imagePath, SpritePathStyle style) => style switch
    {
        SpritePathStyle.UISprite => ZorvAssetUtility.GetUISpriteAsset(imagePath, moduleName: null, UIRoot),
        SpritePathStyle.Texture => ZorvAssetUtility.GetTextureAsset(imagePath, TextureRoot),
        SpritePathStyle.UIFullPath => ZorvAssetUtility.GetUIFullPathAsset(imagePath, UIRoot),
        SpritePathStyle.ModuleFullPath => ZorvAssetUtility.GetModuleFullPathAsset(imagePath, ModulesRoot),
        _ => imagePath,
    };

    /// <summary>One request that waits for an atlas or a sprite.</summary>
    private readonly record struct OnImageLoadTask(
        Visual? Target = null,
        bool SetNativeSize = false,
        string? AtlasImageName = null,
        Action<SpriteAtlas>? AtlasCallback = null,
        Action<Sprite>? SpriteCallback = null)
    {
        public void Show(Sprite? sprite)
        {
            if (Target != null) Target.Show(sprite, SetNativeSize);
        }
    }
}
