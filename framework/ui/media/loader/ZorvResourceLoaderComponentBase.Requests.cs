namespace Zorv;

// The pending requests: their queue, their attempts through the media cache, and their ends.
public abstract partial class ZorvResourceLoaderComponentBase
{
    private const int MostAttempts = 3;

    private readonly OrderedDictionary<string, ZorvResourceLoaderData> m_LoadingDataInfo = [];

    /// <summary>Fetches a file into the disk cache. Nobody is called if it is there already.</summary>
    /// <param name="priority">Counts only when the file is pending already.</param>
    public void PreDownload(string filePath, ResType resType, MediaLoadCallback? Callfunc = null, int priority = 0)
    {
        if (m_LoadingDataInfo.TryGetValue(filePath, out var pending))
        {
            pending.Priority = priority;
            pending.IsPreDownload |= !pending.HasLiveTarget;
            pending.AddPreDownloadCallback(Callfunc);
        }
        else if (!HasDownResource(filePath, resType))
        {
            var request = ZorvResourceLoaderData.Create(filePath, key: filePath, resType);
            request.IsPreDownload = true;
            request.AddPreDownloadCallback(Callfunc);
            Enqueue(request, startsAnyway: false);
        }
    }

    /// <summary>Drops a request that has not been started, without calling anybody.</summary>
    public void CancelLoad(string filePath)
    {
        foreach (var key in (ReadOnlySpan<string>)[filePath, MediaCache.ThumbnailKey(filePath)])
        {
            if (m_LoadingDataInfo.GetValueOrDefault(key) is not { IsLoading: false } waiting) continue;

            m_LoadingDataInfo.Remove(key);
            waiting.Release();
        }
    }

    private static void Trace(string step) => ZorvDebug.LogD(">>>> {0}", step);

    /// <summary>Serves a target from its cache entry within the call, or else makes it wait for the file.</summary>
    private void Load(in Order order, MediaLoadCallback? callback, int priority)
    {
        if (order.FilePath.IsNullOrEmpty())
        {
            callback?.Invoke(CallBackStatus.CALL_FALIED, order.FilePath, null);
            return;
        }

        var entry = SpawnCacheData(order.MarkName, order.Target, order.Key);
        if (order.Target is Visual { IsAlive: true } shower) NoteWish(shower, order.Key, isPending: entry is null);

        if (entry is not null)
        {
            if (order.Target != null) Serve(order.Target, entry, order.SetNativeSize);
            callback?.Invoke(CallBackStatus.CALL_SUCCESS, order.FilePath, entry);
        }
        else if (m_LoadingDataInfo.TryGetValue(order.Key, out var pending))
        {
            Join(pending, order, callback, priority);
        }
        else
        {
            var request = ZorvResourceLoaderData.Create(order.FilePath, order.Key, order.ResType);
            request.isSetNativeSize = order.SetNativeSize;
            request.addCallFunc(callback);
            if (order.Target != null) request.AddTarget(order.Target, order.MarkName);
            Enqueue(request, startsAnyway: MediaCache.CacheContains(order.FilePath, order.ResType));
        }
    }

    private static void Join(ZorvResourceLoaderData pending, in Order order, MediaLoadCallback? callback, int priority)
    {
        if (order.Target == null) return;

        pending.IsPreDownload = false;
        pending.isSetNativeSize = order.SetNativeSize;
        if (pending.AddTarget(order.Target, order.MarkName)) pending.addCallFunc(callback);
        else pending.Priority = priority;
    }

    private void Enqueue(ZorvResourceLoaderData request, bool startsAnyway)
    {
        m_LoadingDataInfo.Add(request.Key, request);
        if (startsAnyway || m_LoadingDataInfo.Count <= m_LoadResourceAgentCount) StartOnDownloadRes(request);
        else Trace($"waiting : {request.FilePath}");
    }

    private void LoadNextWaitingImage()
    {
        ZorvResourceLoaderData? next = null;
        foreach (var request in m_LoadingDataInfo.Values)
        {
            if (!request.IsLoading && (next is null || request.GoesBefore(next))) next = request;
        }

        if (next is not null) StartOnDownloadRes(next);
    }

    private void StartOnDownloadRes(ZorvResourceLoaderData request)
    {
        var path = request.FilePath;
        request.IsLoading = true;
        if (++request.TryCount > MostAttempts || request.ResType == ResType.None)
        {
            m_LoadingDataInfo.Remove(request.Key);
            LoadFinish(request, CallBackStatus.CALL_FALIED, entry: null);
        }
        else if (request.ResType == ResType.Audio)
        {
            Attempt(request, MediaCache.LoadAudio(path, "ogg"), LoadAudioClipFinish);
        }
        else if (request.ResType == ResType.Video)
        {
            Attempt(request, MediaCache.LoadVideo(path, "mp4"), LoadVideoFinish);
        }
        else if (request.IsPreDownload)
        {
            // Only the disk copy is wanted: the file is checked, but its pixels are never made.
            Attempt(request, MediaCache.LoadPictureFile(path), PreDownloadFinish);
        }
        else
        {
            var load = request.IsThumbnail ? MediaCache.LoadThumbnail(path) : MediaCache.LoadSprite(path);
            Attempt(request, load, LoadImageFinish);
        }
    }

    /// <summary>
    /// Ends a picture's pre-download, unless somebody has asked to be shown the picture meanwhile: then it is decoded
    /// for them, from the disk copy just made.
    /// </summary>
    private void PreDownloadFinish(ZorvResourceLoaderData request, byte[] file)
    {
        if (!request.HasLiveTarget)
        {
            LoadFinish(request, CallBackStatus.CALL_SUCCESS, entry: null);
            return;
        }

        request.TryCount--;
        m_LoadingDataInfo.Add(request.Key, request);
        StartOnDownloadRes(request);
    }

    private void Attempt<T>(ZorvResourceLoaderData request, MediaLoad<T> load, Action<ZorvResourceLoaderData, T> finish)
        where T : class
    {
        // A video is played from its temporary file, so its bytes need not stay in memory either.
        if (request.IsPreDownload || request.ResType == ResType.Video)
        {
            load.SetUseDiskCache(true).SetUseMemoryCache(false);
        }

        var hasFailed = false;
        load.LoadedFromMemoryCache(_ => Trace("loaded mermory"))
            .LoadingFromDiskCache(() => Trace("loading disk"))
            .LoadedFromDiskCache(_ => Trace("loaded disk"))
            .LoadingFromSource(() => Trace("loading source"))
            .LoadedFromSource(_ => Trace("loaded source"))
            .Loaded(value =>
            {
                Trace("loaded");
                m_LoadingDataInfo.Remove(request.Key);
                finish(request, value);
            })
            .Consume(_ => Trace("loaded Consume"))
            .Canceled(() =>
            {
                Trace("loaded cancel");
                StartOnDownloadRes(request);
            })
            .Failed(_ =>
            {
                Trace("loaded error");
                hasFailed = true;
            })
            .Completed(_ =>
            {
                Trace($"loaded complete {hasFailed}");
                if (hasFailed) StartOnDownloadRes(request);
            });
    }

    /// <summary>Ends a request that has left the table, so that a callback may ask for its file again.</summary>
    private void LoadFinish(ZorvResourceLoaderData request, CallBackStatus status, ZorvResourceLoaderCacheData? entry)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(request.Callfunc))
        {
            Guard.Run(() => callback(status, request.FilePath, entry));
        }

        request.Release();
        LoadNextWaitingImage();
    }

    /// <summary>What one caller asks for.</summary>
    private readonly record struct Order(
        string MarkName, Component? Target, string FilePath, ResType ResType, bool SetNativeSize = false)
    {
        public string Key { get; init; } = FilePath;
    }
}
