namespace Zorv;

/// <summary>The link that opened the app; a deferred one led to its install.</summary>
public class ZorvDeepLinkData : ZorvModelBase
{
    public string mDeeplink = "";
    public string mPassthrough = "";
    public bool mIsDeferred;
}
