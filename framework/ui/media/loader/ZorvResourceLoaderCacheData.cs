namespace Zorv;

/// <summary>One remote file that the media loader has handed out, with a count of who holds it.</summary>
public sealed class ZorvResourceLoaderCacheData : ZorvModelBase, IPooled
{
    public Sprite? Sprite { get; set; }

    public Texture? Texture { get; set; }

    public AudioClip? AudioClip { get; set; }

    /// <summary>The path of a video's playable local file.</summary>
    public string? VideoUrl { get; set; }

    /// <summary>In milliseconds of the app clock.</summary>
    public long LastUseTime { get; set; }

    public int ResourceCount { get; set; }

    public string FilePath { get; set; } = "";

    public static ZorvResourceLoaderCacheData Create(string filePath)
    {
        var entry = ReferencePool.Take<ZorvResourceLoaderCacheData>();
        entry.FilePath = filePath;
        return entry;
    }

    public void UpdateLastUseTime() => LastUseTime = ZorvTimeUtils.CurrentTimeMillis();

    public void SetSprite(Sprite? sprite) => Sprite = Refreshed(sprite);

    public void SetTexture(Texture? texture) => Texture = Refreshed(texture);

    public void SetAudioClip(AudioClip? audioClip) => AudioClip = Refreshed(audioClip);

    public void SetVideoUrl(string? videoUrl) => VideoUrl = Refreshed(videoUrl);

    /// <summary>Takes a reference. A shelved picture starts decoding on a worker, to be ready when drawn.</summary>
    public void Spawn()
    {
        ResourceCount = Refreshed(ResourceCount + 1);
        Sprite?.Texture.UnshelveAhead();
    }

    /// <summary>In milliseconds of the app clock: when the last reference was given back.</summary>
    public long UnheldSince { get; private set; }

    public void Unspawn()
    {
        if (ResourceCount == 1) UnheldSince = ZorvTimeUtils.CurrentTimeMillis();
        ResourceCount = Math.Max(ResourceCount - 1, 0);
    }

    /// <summary>Whether nobody has held it for so many seconds.</summary>
    public bool IsUnheldFor(float seconds) => ResourceCount <= 0
        && seconds * TimeSpan.MillisecondsPerSecond < ZorvTimeUtils.CurrentTimeMillis() - UnheldSince;

    /// <summary>Whether nobody holds it and it was last handed out more than so many seconds ago.</summary>
    public bool CanRelease(float autoReleaseInterval) => ResourceCount <= 0
        && autoReleaseInterval * TimeSpan.MillisecondsPerSecond < ZorvTimeUtils.CurrentTimeMillis() - LastUseTime;

    public void Release() => ReferencePool.Return(this);

    public void Clear()
    {
        Sprite = null;
        Texture = null;
        AudioClip = null;
        VideoUrl = null;
        LastUseTime = 0;
        UnheldSince = 0;
        ResourceCount = 0;
    }

    private T Refreshed<T>(T value)
    {
        UpdateLastUseTime();
        return value;
    }
}
