namespace Zorv;

/// <summary>
/// Puts pictures, sounds and videos from the resource server into the objects that show or play them, and downloads
/// files ahead of their use. A file path is a full address; a mark is the name of the form that asks.
/// </summary>
public abstract partial class ZorvResourceLoaderComponentBase : RuntimeComponent
{
    private const string AddressKey = "ResourceUrl";

    /// <summary>Where the disk copies lie, below the player's data folder.</summary>
    [Authored] private string m_SaveFileFolderPath = "ResourcesLoader";

    /// <summary>Seconds between two saves of the MD5 list; 0 for none.</summary>
    [Authored] private float m_ResourceAutoSaveMD5Interval = 60;

    // The thresholds at which memory is let go; MemoryRelease tells each.
    [Authored] private float m_ResourceAutoReleaseInterval = MemoryRelease.MediaUnusedSecondsBeforeRelease;
    [Authored] private float m_ResourceAutoTaskReleaseInterval = MemoryRelease.MediaFailedRequestSeconds;
    [Authored] private int m_ResourceCapacity = MemoryRelease.MediaEntriesAlwaysKept;
    [Authored] private float m_UnheldPictureMegabytes = MemoryRelease.MediaUnheldPictureMegabytes;

    /// <summary>With more requests than this pending, waiting ones included, a new download waits too.</summary>
    [Authored] private int m_LoadResourceAgentCount = 10;

    /// <summary>Put on every target that is filled.</summary>
    [Authored] private Material? m_DefaultMaskMaterial = null;

    private float m_LastAutoSaveElapseSeconds;
    private float m_LastReleaseTasksElapseSeconds;

    /// <summary>Reads the manifest at a resource address. Called again when the server names another one.</summary>
    public virtual void Init(string url)
    {
        if (url.IsNullOrEmpty()) WarnOfMissingAddress();

        MediaCache.Init(url.IsNullOrEmpty() ? "" : $"{url}/{ResourceConfigData.FileName}");
    }

    /// <summary>Whether the disk holds a current copy of a file.</summary>
    public bool HasDownResource(string filePathName, ResType resType) =>
        MediaCache.DiskCacheContains(filePathName, resType);

    public bool HasDownImage(string filePathName) => HasDownResource(filePathName, ResType.Image);

    public bool HasDownSprite(string filePathName) => HasDownResource(filePathName, ResType.SpriteRenderer);

    public bool HasDownVideo(string filePathName) => HasDownResource(filePathName, ResType.Video);

    public bool HasDownAudio(string filePathName) => HasDownResource(filePathName, ResType.Audio);

    /// <summary>Puts the mask material, if there is one, on a target or on the display of a video player.</summary>
    public void CheckMask(object? target)
    {
        if (m_DefaultMaskMaterial == null) return;

        if (target is Image or RawImage or SpriteRenderer)
        {
            ((Visual)target).Material = m_DefaultMaskMaterial;
        }
        else if (target is VideoPlayer player && !TrySetMaskMaterialToComponent<RawImage>(player))
        {
            TrySetMaskMaterialToComponent<SpriteRenderer>(player);
        }
    }

    public void SetMaskOpacity(float opacity)
    {
        const string Opacity = "_Opacity";
        if (m_DefaultMaskMaterial?.Has(Opacity) == true) m_DefaultMaskMaterial.SetFloat(Opacity, opacity);
    }

    protected override void OnStart()
    {
        var config = AppRuntime.Require<ZorvConfigComponent>();
        if (!config.NetConfigs.TryGetValue(AddressKey, out var url)) WarnOfMissingAddress();

        Init(url ?? "");
        MediaCache.SetEncryptionKey(
            config.CustomStr(ZorvConstant.Config.CustomResourceEncSalt),
            config.CustomStr(ZorvConstant.Config.CustomResourceEncPW));
        MediaCache.Settings.diskSaveLocation = Path.Combine(Stage.Host.Folders.Data, m_SaveFileFolderPath);
    }

    protected override void OnFrame()
    {
        ReleaseIdleEntries();
        ShelveUnheldPictures();
        if (IsDue(ref m_LastAutoSaveElapseSeconds, m_ResourceAutoSaveMD5Interval)) MediaCache.Settings.SaveMD5();
        if (IsDue(ref m_LastReleaseTasksElapseSeconds, m_ResourceAutoTaskReleaseInterval)) ReleaseStaleTasks();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) MediaCache.Settings.SaveMD5();
    }

    protected override void OnAppQuit()
    {
        m_LoadTask.Clear();
        MediaCache.Settings.SaveMD5();
    }

    private static bool IsDue(ref float elapsed, float interval)
    {
        if (interval <= 0) return false;

        var isDue = elapsed >= interval;
        elapsed = isDue ? 0 : elapsed + Clock.UnscaledDelta;
        return isDue;
    }

    private static void WarnOfMissingAddress() =>
        ZorvDebug.LogW("Please configure the net address \"{0}\" in the configuration component.", AddressKey);

    private bool TrySetMaskMaterialToComponent<T>(VideoPlayer videoPlayer) where T : Visual
    {
        if (videoPlayer.Node.Get<T>() is not { } display || display.Material == m_DefaultMaskMaterial) return false;

        display.Material = m_DefaultMaskMaterial;
        return true;
    }
}
