namespace Zorv;

// The cache entries: who holds them, and when they are released.
public abstract partial class ZorvResourceLoaderComponentBase
{
    private const float PixelsPerMegabyte = 1024 * 1024 / 4;

    private readonly OrderedDictionary<string, ZorvResourceLoaderCacheData> m_CacheDatas = [];
    private readonly Dictionary<string, ZorvResourceLoaderDependency> m_DependencyAssets = [];

    /// <summary>The entries by file path, or for a thumbnail by its <see cref="MediaCache.ThumbnailKey"/>.</summary>
    public IReadOnlyDictionary<string, ZorvResourceLoaderCacheData> CacheDatas => m_CacheDatas;

    /// <summary>Whether someone has a file open. One that cannot be opened for any reason counts as in use.</summary>
    public static bool IsFileInUse(string filePath)
    {
        try
        {
            if (File.Exists(filePath)) File.Open(filePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Close();
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>A file's entry, if it has one, with a reference taken for the target, if there is one.</summary>
    public ZorvResourceLoaderCacheData? SpawnCacheData(string markName, Component? dependencyAssets, string filePath)
    {
        if (!m_CacheDatas.TryGetValue(filePath, out var entry)) return null;
        if (dependencyAssets != null && DependencyAssets(markName, dependencyAssets, entry)) entry.Spawn();

        return entry;
    }

    public void UnspawnCacheData(FormLogic formBase) => UnspawnCacheData(formBase.Node.Name);

    /// <summary>Drops the references of every mark that contains this one, and empties their pictures.</summary>
    public void UnspawnCacheData(string markName)
    {
        foreach (var (key, dependency) in m_DependencyAssets)
        {
            if (!key.Contains(markName, StringComparison.Ordinal)) continue;

            if (dependency.DependencyObj is Image { IsAlive: true } image) image.Sprite = null;
            if (dependency.DependencyObj is SpriteRenderer { IsAlive: true } renderer) renderer.Sprite = null;
            dependency.CacheData?.Unspawn();
            dependency.Release();
            m_DependencyAssets.Remove(key);
        }
    }

    public void UnspawnAllCacheData() => CleanAllCacheDatas();

    /// <summary>Releases every entry, held or not.</summary>
    public void CleanAllCacheDatas()
    {
        while (m_CacheDatas.Count > 0) ReleaseEntryAt(0);
        m_DependencyAssets.Clear();
    }

    /// <summary>Points a target's reference under a mark at an entry; false when it pointed there already.</summary>
    private bool DependencyAssets(string markName, Component dependencyObj, ZorvResourceLoaderCacheData cacheData)
    {
        var key = $"{markName}_{dependencyObj.GetHashCode()}";
        var dependency = m_DependencyAssets.GetValueOrDefault(key)
            ?? (m_DependencyAssets[key] = ZorvResourceLoaderDependency.Create(key));
        if (dependency.CacheData == cacheData) return false;

        dependency.CacheData?.Unspawn();
        dependency.SetDependencyObjectTarget(dependencyObj, cacheData);
        return true;
    }

    /// <param name="cacheData">A sprite, a sound, or the path of a video's file.</param>
    private ZorvResourceLoaderCacheData SpawnZorvResourceLoaderCacheData(
        string markName, ZorvResourceLoaderData request, Component dependencyAssets, object cacheData)
    {
        var entry = m_CacheDatas.GetValueOrDefault(request.Key)
            ?? (m_CacheDatas[request.Key] = ZorvResourceLoaderCacheData.Create(request.FilePath));
        if (DependencyAssets(markName, dependencyAssets, entry)) entry.Spawn();

        if (cacheData is Sprite sprite) entry.SetSprite(sprite);
        else if (cacheData is AudioClip clip) entry.SetAudioClip(clip);
        else if (cacheData is string videoFile) entry.SetVideoUrl(videoFile);
        return entry;
    }

    /// <summary>Serves the targets that take what was loaded, and ends the request.</summary>
    private void FinishWith(ZorvResourceLoaderData request, object loaded, Predicate<Component> takesIt)
    {
        ZorvResourceLoaderCacheData? entry = null;
        foreach (var (target, markName) in request.Targets)
        {
            if (!takesIt(target) || !target.IsAlive) continue;

            entry = SpawnZorvResourceLoaderCacheData(markName, request, target, loaded);
            Serve(target, entry, request.isSetNativeSize);
        }

        // No release pass would ever find what no entry holds, such as the picture of a cell that has scrolled on.
        if (entry is null) MediaCache.Free(loaded);
        if (!m_CacheDatas.ContainsKey(request.Key)) MediaCache.ClearMemoryCache(request.Key);

        LoadFinish(request, CallBackStatus.CALL_SUCCESS, entry);
    }

    private void Serve(Component target, ZorvResourceLoaderCacheData entry, bool setNativeSize)
    {
        switch (target)
        {
            case Visual shower:
                shower.Show(entry.Sprite, setNativeSize);
                CheckMask(shower);
                break;
            case SoundSource source:
                SetAudioSource(source, entry.AudioClip);
                break;
            case VideoPlayer player:
                SetVideoPlayer(player, entry.VideoUrl);
                break;
        }
    }

    private void ShelveUnheldPictures()
    {
        for (var i = 0; i < m_CacheDatas.Count; i++)
        {
            var entry = m_CacheDatas.GetAt(i).Value;
            if (entry.Sprite is not { Texture.IsShelved: false } sprite) continue;
            if (entry.IsUnheldFor(MemoryRelease.MediaUnheldSecondsBeforeShelving)) sprite.Texture.Shelve();
        }
    }

    private void ReleaseIdleEntries()
    {
        // A thumbnail nobody holds, of a picture whose whole entry is here, goes first however fresh: that entry keeps
        // the same file, as the picture taken from a choice's cells for its level does.
        for (var i = 0; i < m_CacheDatas.Count && m_CacheDatas.Count > m_ResourceCapacity;)
        {
            if (IsSpareThumbnail(m_CacheDatas.GetAt(i))) ReleaseEntryAt(i);
            else i++;
        }

        for (var i = 0; i < m_CacheDatas.Count && m_CacheDatas.Count > m_ResourceCapacity;)
        {
            if (m_CacheDatas.GetAt(i).Value.CanRelease(m_ResourceAutoReleaseInterval)) ReleaseEntryAt(i);
            else i++;
        }

        // Scrolling through the album lets go of far more pictures in one interval than memory would hold.
        while (m_CacheDatas.Count > m_ResourceCapacity && FindPictureOverBudget() is { } index) ReleaseEntryAt(index);
    }

    private bool IsSpareThumbnail(KeyValuePair<string, ZorvResourceLoaderCacheData> pair) =>
        pair.Value.ResourceCount <= 0 && pair.Key != pair.Value.FilePath
        && m_CacheDatas.ContainsKey(pair.Value.FilePath);

    /// <summary>The place of the oldest picture that nobody holds, if those take too much memory together.</summary>
    private int? FindPictureOverBudget()
    {
        var pixels = 0L;
        (int Index, long Time) oldest = (0, long.MaxValue);
        for (var i = 0; i < m_CacheDatas.Count; i++)
        {
            if (m_CacheDatas.GetAt(i).Value is not { ResourceCount: 0, Sprite.Texture: { } texture } entry) continue;

            pixels += texture.Width * texture.Height;
            if (entry.LastUseTime < oldest.Time) oldest = (i, entry.LastUseTime);
        }

        return pixels > m_UnheldPictureMegabytes * PixelsPerMegabyte ? oldest.Index : null;
    }

    private void ReleaseEntryAt(int index)
    {
        var (key, entry) = m_CacheDatas.GetAt(index);
        m_CacheDatas.RemoveAt(index);
        MediaCache.ClearMemoryCache(key);

        // What began as a pre-download is in no memory cache but this one.
        MediaCache.Free(entry.Sprite);
        MediaCache.Free(entry.AudioClip);
        if (entry.VideoUrl is { } video) DeleteUnlessInUse(video);

        ZorvDebug.LogD("Resource auto released: {0} ", entry.FilePath);
        entry.Release();
    }

    private static void DeleteUnlessInUse(string path)
    {
        if (File.Exists(path) && !IsFileInUse(path)) MediaCache.Settings.TryOnDisk(() => File.Delete(path));
    }
}
