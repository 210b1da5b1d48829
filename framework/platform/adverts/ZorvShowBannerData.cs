namespace Zorv;

/// <summary>What one open form wants of the banner: an entry of the gateway's banner stack.</summary>
public class ZorvShowBannerData : IPooled
{
    public int UIFormId;

    /// <summary>The kind that the form asked for.</summary>
    public AdsType TargetAdsType;

    /// <summary>The kind on screen while this entry is on top, which may be standing in for the wanted one.</summary>
    public AdsType ShowAdsType;

    public string SceneId = "";
    public int GameCount;
    public int RoundCount;
    public int Stage;
    public bool NotShowBanner;

    public static ZorvShowBannerData CreateParam()
    {
        var entry = ReferencePool.Take<ZorvShowBannerData>();
        entry.Clear();
        return entry;
    }

    public virtual void Clear()
    {
        UIFormId = GameCount = RoundCount = Stage = 0;
        TargetAdsType = ShowAdsType = AdsType.None;
        SceneId = "";
        NotShowBanner = false;
    }

    public void Release() => ReferencePool.Return(this);
}
