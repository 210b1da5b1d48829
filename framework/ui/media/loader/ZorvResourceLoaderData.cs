namespace Zorv;

/// <summary>One pending request of the media loader, with everyone who waits for it.</summary>
internal sealed class ZorvResourceLoaderData : ZorvModelBase, IPooled
{
    private bool mHasPreDownloadCallback;

    public string FilePath { get; private set; } = "";

    /// <summary>What the loader's tables know it by: the file path, unless a thumbnail is wanted.</summary>
    public string Key { get; private set; } = "";

    public MediaLoadCallback? Callfunc { get; private set; }

    /// <summary>Whether it has been started. It never goes back to waiting.</summary>
    public bool IsLoading { get; set; }

    public int TryCount { get; set; }

    /// <summary>0 until the file is asked for a second time.</summary>
    public int Priority { get; set; }

    public long CreateTime { get; private set; }

    /// <summary>The objects to fill, in the order they asked, each with the mark it asked under.</summary>
    public OrderedDictionary<Component, string> Targets { get; } = [];

    public bool isSetNativeSize { get; set; }

    public ResType ResType { get; set; }

    /// <summary>Whether only the disk cache is to be filled.</summary>
    public bool IsPreDownload { get; set; }

    public bool IsThumbnail => Key != FilePath;

    public bool HasLiveTarget => Targets.Keys.Any(target => target.IsAlive);

    public static ZorvResourceLoaderData Create(string filePath, string key, ResType resType)
    {
        var request = ReferencePool.Take<ZorvResourceLoaderData>();
        request.FilePath = filePath;
        request.Key = key;
        request.ResType = resType;
        request.CreateTime = ZorvTimeUtils.CurrentTimeMillis();
        return request;
    }

    /// <summary>Lists a target under a mark; false when it was listed already.</summary>
    public bool AddTarget(Component target, string markName)
    {
        var isNew = !Targets.ContainsKey(target);
        Targets[target] = markName;
        return isNew;
    }

    public void addCallFunc(MediaLoadCallback? callfunc) => Callfunc += callfunc;

    /// <summary>Only the first is kept, so that a queue which asks again and again hears of one end.</summary>
    public void AddPreDownloadCallback(MediaLoadCallback? callfunc)
    {
        if (mHasPreDownloadCallback || callfunc is null) return;

        mHasPreDownloadCallback = true;
        addCallFunc(callfunc);
    }

    /// <summary>Plain loads go before pre-downloads, then the higher priority, then the older request.</summary>
    public bool GoesBefore(ZorvResourceLoaderData other) =>
        (IsPreDownload, other.Priority, CreateTime).CompareTo((other.IsPreDownload, Priority, other.CreateTime)) < 0;

    public void Release() => ReferencePool.Return(this);

    public void Clear()
    {
        Callfunc = null;
        mHasPreDownloadCallback = false;
        IsLoading = false;
        TryCount = 0;
        Priority = 0;
        Targets.Clear();
        isSetNativeSize = false;
        ResType = ResType.None;
        IsPreDownload = false;
    }
}
