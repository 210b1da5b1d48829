namespace Zorv;

// Pictures. Of several requests for one target that overlap, the newest decides what it shows.
public abstract partial class ZorvResourceLoaderComponentBase
{
    private readonly Dictionary<Visual, LoadResourceInfo> m_LoadTask = [];

    /// <summary>Shows a picture, within the call if it is in memory. A small list cell gets a thumbnail.</summary>
    /// <param name="callback">Hears of success also when the target has since asked for another picture.</param>
    /// <param name="priority">Counts only when the target is waiting for the file already.</param>
    /// <param name="asThumbnail">
    /// Whether a thumbnail will do wherever the target stands: for one that is never drawn larger than a thumbnail's
    /// size in the window, though it is not in a list.
    /// </param>
    public void LoadImage(
        string markName, Image? target, string filePath, bool setNativeSize = false,
        MediaLoadCallback? callback = null, int priority = 0, bool asThumbnail = false)
    {
        var isThumbnail = !setNativeSize && (asThumbnail || IsInSmallCell(target));
        var key = isThumbnail ? MediaCache.ThumbnailKey(filePath) : filePath;
        Load(new Order(markName, target, filePath, ResType.Image, setNativeSize) { Key = key }, callback, priority);
    }

    /// <summary>
    /// Brings a picture's own file, decrypted, at its full size and quality whatever the window: for a copy of it, not
    /// for showing. It answers on the main thread, with null when the file could not be had.
    /// </summary>
    public void LoadImageFile(string filePath, Action<byte[]?> loaded) =>
        MediaCache.LoadPictureFile(filePath).SetUseMemoryCache(false).Loaded(loaded).Failed(error =>
        {
            Log.Warning($"Can not load the picture file '{filePath}' with error message '{error.Message}'.");
            loaded(null);
        });

    public void LoadSprite(
        string markName, SpriteRenderer? target, string filePath, bool setNativeSize = false,
        MediaLoadCallback? callback = null, int priority = 0) =>
        Load(new Order(markName, target, filePath, ResType.SpriteRenderer, setNativeSize), callback, priority);

    /// <summary>Keeps the pictures that a target is waiting for off it, because it shows something else now.</summary>
    public void StopWaiting(Visual target)
    {
        if (m_LoadTask.Remove(target, out var record)) record.Release();
    }

    /// <summary>Only a list cell's size is settled when it is filled; other images may still be stretched.</summary>
    private static bool IsInSmallCell(Image? target) =>
        target != null && Vector2.LessThanOrEqualAll(target.Node.Size, MediaCache.ThumbnailSize)
        && target.Node.GetInParent<UICell>() is not null;

    private void NoteWish(Visual target, string key, bool isPending)
    {
        UIUtils.StopWaiting(target);
        if (!isPending)
        {
            StopWaiting(target);
            return;
        }

        var record = m_LoadTask.GetValueOrDefault(target) ?? (m_LoadTask[target] = LoadResourceInfo.Create());
        record.Want(key);
        record.ReferencefilePath.Add(key);
    }

    /// <summary>Notes that a picture has come for a target, and answers whether it is still the one wanted.</summary>
    private bool TakeDelivery(Visual target, string key)
    {
        if (!m_LoadTask.TryGetValue(target, out var record)) return false;

        var isWanted = record.filePath == key;
        record.ReferencefilePath.Remove(key);
        if (record.ReferencefilePath.Count == 0) StopWaiting(target);

        return isWanted;
    }

    private void LoadImageFinish(ZorvResourceLoaderData request, Sprite sprite) =>
        FinishWith(request, sprite, target => target is Visual shower && TakeDelivery(shower, request.Key));

    private void ReleaseStaleTasks()
    {
        foreach (var (target, record) in m_LoadTask)
        {
            var isPending = m_LoadingDataInfo.ContainsKey(record.filePath);
            if (!isPending && record.CanRelease(m_ResourceAutoTaskReleaseInterval)) StopWaiting(target);
        }
    }
}
