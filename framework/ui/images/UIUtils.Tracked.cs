/*
 * Each public overload turns its arguments into a `SpriteRequest` and hands it to `Assign`, which
 * either shows an already loaded asset at once or starts a load that ends in `OnArrived` or
 * `OnFailed`. Loads in flight share one `LoadObjectTask` per target in `Run.m_LoadTask`: it holds
 * the newest request's wishes and the keys of the loads still expected. An arrival is measured
 * against that task, so replacing or removing the task is how an older load is turned away. Assets
 * are registered under a form name, and `UnloadDependencyObjFromAsset` must later be given the
 * same name to return them.
 */
namespace Zorv;

// Sprites held on behalf of a form and given back when it closes. A loaded sprite shows within the call; of several
// requests for one target that overlap, the newest decides what it shows.
public static partial class UIUtils
{
    /// <param name="atlasName">Empty for a single sprite, whose name is then its path with the extension.</param>
    /// <param name="callback">Hears the sprite once it shows, unless a newer request has taken its place.</param>
    public static void ReplaceImageSpriteAsset(
        string formName, Image? image, string? atlasName, string imageName,
        bool setNativeSize = false, string rootName = ModulesRoot, Action<Sprite?>? callback = null) =>
        Assign(image, new SpriteRequest(formName, atlasName, imageName, rootName), setNativeSize, callback);

    public static void ReplaceImageSpriteAsset(
        FormLogic form, Image? image, string? atlasName, string imageName,
        bool setNativeSize = false, string rootName = ModulesRoot, Action<Sprite?>? callback = null) =>
        ReplaceImageSpriteAsset(form.Node.Name, image, atlasName, imageName, setNativeSize, rootName, callback);

    /// <summary>
    /// Puts a picture file on an image that is never drawn larger than a thumbnail, with no more pixels than that
    /// needs (<see cref="Sprite.ThumbnailPath"/>). Where the whole picture is loaded and held already, that shows.
    /// </summary>
    public static void ReplaceImageThumbnailAsset(
        string formName, Image? image, string imageName, string rootName = ModulesRoot,
        Action<Sprite?>? callback = null)
    {
        // With no atlas name, `imageName` is taken as the path of a single sprite, so the whole
        // picture and its thumbnail are two assets with different names and keys.
        var whole = new SpriteRequest(formName, null, imageName, rootName);
        // Being loaded is not enough: the whole picture is chosen only while something holds a
        // reference to it. Otherwise the smaller file is requested.
        bool isWholeHeld = Resource.Peek<Sprite>(whole.AssetName) is { } held && Resource.CountReferences(held) > 0;
        Assign(image, isWholeHeld ? whole : whole with { IsThumbnail = true }, setNativeSize: false, callback);
    }

    /// <param name="imagePath">"Atlas/sprite".</param>
    public static void ReplaceImageSpriteAsset(
        FormLogic form, Image? image, string imagePath,
        bool setNativeSize = false, string rootName = ModulesRoot, Action<Sprite?>? callback = null) =>
        Assign(image, SpriteRequest.ByPath(form, imagePath, rootName), setNativeSize, callback);

    public static void ReplaceRendererSpriteAsset(
        string formName, SpriteRenderer? renderer, string? atlasName, string imageName,
        bool setNativeSize = false, string rootName = ModulesRoot, Action<Sprite?>? callback = null) =>
        Assign(renderer, new SpriteRequest(formName, atlasName, imageName, rootName), setNativeSize, callback);

    public static void ReplaceRendererSpriteAsset(
        FormLogic form, SpriteRenderer? renderer, string? atlasName, string imageName,
        bool setNativeSize = false, string rootName = ModulesRoot, Action<Sprite?>? callback = null) =>
        ReplaceRendererSpriteAsset(form.Node.Name, renderer, atlasName, imageName, setNativeSize, rootName, callback);

    public static void ReplaceRendererSpriteAsset(
        FormLogic form, SpriteRenderer? renderer, string imagePath,
        bool setNativeSize = false, string rootName = ModulesRoot, Action<Sprite?>? callback = null) =>
        Assign(renderer, SpriteRequest.ByPath(form, imagePath, rootName), setNativeSize, callback);

    /// <summary>
    /// Goes by the node's name, the key under which the form overloads assign, so renaming the node
    /// in between would leave its earlier assets unmatched.
    /// </summary>
    public static void UnloadDependencyObjFromAsset(FormLogic form) => UnloadDependencyObjFromAsset(form.Node.Name);

    /// <summary>Gives back every asset that was assigned under a form's name.</summary>
    public static void UnloadDependencyObjFromAsset(string formName)
    {
        Resource.UnspawnAssetObject(formName);
        // Sweeps the waiting tasks of all forms, not just this one's.
        ReleaseUnusedTasks();
    }

    /// <summary>Stops waiting for loads that are overdue or whose target is gone.</summary>
    public static void ReleaseUnusedTasks()
    {
        // `StopWaiting` removes entries during this loop. `Dictionary` permits removal while it is
        // enumerated, but adding an entry here would throw.
        foreach (var (target, task) in Run.m_LoadTask)
        {
            // The stamp is renewed by each request that has to load, so the interval runs from the
            // latest one. With a stamp of 100 and an interval of 60, the task is overdue once the
            // clock has passed 160.
            var isOverdue = task.UseTimeStamp + Resource.ResourceAutoTaskReleaseInterval < Clock.RealTime;
            if (isOverdue || !target.IsAlive) StopWaiting(target);
        }
    }

    /// <summary>
    /// A null target is logged and dropped without calling the callback. Otherwise the asset type
    /// is chosen here, and it must agree with `IsAtlas`, because `ShowFrom` casts whatever is not
    /// an atlas to `Sprite`.
    /// </summary>
    private static void Assign(Visual? target, SpriteRequest request, bool setNativeSize, Action<Sprite?>? callback)
    {
        if (target == null)
        {
            ZorvDebug.Error($"ReplaceImageSpriteAsset obj is null,{request.AtlasName}-{request.ImageName}");
            return;
        }

        // A recycled cell may still be waiting for a picture from the server.
        ZorvGameEntryBase.ResourceLoader?.StopWaiting(target);
        if (request.IsAtlas) Assign<SpriteAtlas>(target, request, setNativeSize, callback);
        else Assign<Sprite>(target, request, setNativeSize, callback);
    }

    private static void Assign<T>(Visual target, SpriteRequest request, bool setNativeSize, Action<Sprite?>? callback)
        where T : Asset
    {
        var task = Run.m_LoadTask.GetValueOrDefault(target);
        if (Resource.SpawnAssetObjectTarget<T>(request.FormName, target, request.AssetName) is { } loaded)
        {
            // An older load may still be in flight. If A is awaited and B is already loaded, the
            // task is renamed to B, so that A is unloaded on arrival instead of covering B. A task
            // that already wants this very picture is left alone.
            if (task is not null && !request.IsWantedBy(task))
            {
                // The callback is null because `ShowFrom` calls it just below; stored in the task,
                // it could run again when another load from the same atlas arrives.
                request.BecomeNewest(task, setNativeSize, callback: null);
                EndLoad(target, request);
            }

            ShowFrom(loaded, request.NameInAtlas, target, setNativeSize, callback);
            return;
        }

        task ??= Run.m_LoadTask[target] = LoadObjectTask.Create();
        task.UseTimeStamp = Clock.RealTime;
        // The task must carry the new wishes and key before the load starts, since `OnArrived`
        // decides by them.
        request.BecomeNewest(task, setNativeSize, callback);
        if (!task.ReferencefilePath.Contains(request.Key)) task.ReferencefilePath.Add(request.Key);

        Resource.LoadAsset<T>(
            request.AssetName, asset => OnArrived(target, request, asset), error => OnFailed(target, request, error));
    }

    private static void OnArrived<T>(Visual target, SpriteRequest request, T asset) where T : Asset
    {
        // The asset is refused if the target is gone, the wait was stopped, or a newer request
        // wants another asset. Only asset names are compared, so a load of the same atlas passes
        // even if it was started for another sprite.
        if (!target.IsAlive || Run.m_LoadTask.GetValueOrDefault(target) is not { } task
            || task.ImageName != request.AssetName)
        {
            Resource.UnloadAsset(asset);
            EndLoad(target, request);
            return;
        }

        // Taken from the task, not from `request`: after asking for "a" and then "b" of one atlas,
        // the first arrival already shows "b". They are read before `EndLoad`, which may release
        // the task.
        var (nameInAtlas, setNativeSize, callback) = (task.AtlasImageName, task.SetNativeSize, task.ActionCallback);
        Resource.AddAssetDependencyResource<T>(request.FormName, target, request.AssetName, asset);
        EndLoad(target, request);
        ShowFrom(asset, nameInAtlas, target, setNativeSize, callback);
    }

    /// <summary>
    /// The target keeps what it was showing, and the callback is not called.
    /// </summary>
    private static void OnFailed(Visual target, SpriteRequest request, string error)
    {
        EndLoad(target, request);
        if (request.IsAtlas) LogLoadFailure("Atlas", request.AtlasName!, request.AssetName, error);
        else LogLoadFailure("sprite", request.ImageName, request.AssetName, error);
    }

    private static void ShowFrom(
        Asset asset, string nameInAtlas, Visual target, bool setNativeSize, Action<Sprite?>? callback)
    {
        // A sprite missing from its atlas gives null, which is passed on to both the target and
        // the callback.
        var sprite = asset is SpriteAtlas atlas ? FindSprite(atlas, nameInAtlas) : (Sprite)asset;
        target.Show(sprite, setNativeSize);
        callback?.Invoke(sprite);
    }

    private static Sprite? FindSprite(SpriteAtlas atlas, string spriteName)
    {
        var sprite = atlas.Find(spriteName);
        if (sprite is null) RuntimeLog.Warning("The atlas '{0}' has no sprite '{1}'.", atlas.Name, spriteName);

        return sprite;
    }

    /// <summary>
    /// Strikes one load off the target's list and drops the task with the last one. While other
    /// keys remain, the task stays, so that their arrivals can still be judged against the newest
    /// request.
    /// </summary>
    private static void EndLoad(Visual target, SpriteRequest request)
    {
        if (!Run.m_LoadTask.TryGetValue(target, out var task)) return;

        task.ReferencefilePath.Remove(request.Key);
        if (task.ReferencefilePath.Count == 0) StopWaiting(target);
    }

    /// <summary>Keeps the loads that a target is waiting for off it.</summary>
    public static void StopWaiting(Visual target)
    {
        // The load itself runs on; when its asset arrives and finds no task, `OnArrived` unloads
        // it.
        if (Run.m_LoadTask.Remove(target, out var task)) task.Release();
    }

    /// <summary>
    /// The names are computed from the request's own values, so `IsThumbnail` changes `AssetName`
    /// and with it `Key` and the comparison in `IsWantedBy`.
    /// </summary>
    private readonly record struct SpriteRequest(string FormName, string? AtlasName, string ImageName, string RootName)
    {
        /// <summary>Whether a picture file is wanted as its thumbnail.</summary>
        public bool IsThumbnail { get; init; }

        public string AssetName => AtlasName.IsNullOrEmpty()
            ? PictureAsset(ZorvAssetUtility.GetUIFullPathAsset(ImageName, RootName))
            : ZorvAssetUtility.GetAtlasAsset(AtlasName, RootName);

        public bool IsAtlas => !AtlasName.IsNullOrEmpty();

        public string NameInAtlas => IsAtlas ? ImageName : "";

        /// <summary>
        /// Tells apart two sprites of one atlas, which share an `AssetName`.
        /// </summary>
        public string Key => AssetName + NameInAtlas;

        private string PictureAsset(string path) => IsThumbnail ? Sprite.ThumbnailPath(path) : path;

        public static SpriteRequest ByPath(FormLogic form, string imagePath, string rootName)
        {
            // "Common/Icons/star" gives the atlas "Common/Icons" and the sprite "star". A plain
            // "star" has no atlas and is therefore loaded as a single sprite.
            var (atlas, name) = SplitImagePath(imagePath);
            return new SpriteRequest(form.Node.Name, atlas, name, rootName);
        }

        public bool IsWantedBy(LoadObjectTask task) =>
            task.ImageName == AssetName && task.AtlasImageName == NameInAtlas;

        public void BecomeNewest(LoadObjectTask task, bool setNativeSize, Action<Sprite?>? callback)
        {
            task.ImageName = AssetName;
            task.AtlasImageName = NameInAtlas;
            task.SetNativeSize = setNativeSize;
            task.ActionCallback = callback;
        }
    }
}
