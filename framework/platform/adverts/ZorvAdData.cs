namespace Zorv;

/// <summary>The host's word on an advert: its kind, what happened, and the placement it was shown for.</summary>
public class ZorvAdData : ZorvModelBase
{
    public AdsType mType;
    public CallBackStatus mStatus;
    public string adUnitId = "";
    public string adSourceName = "";
    public string adSourceId = "";
    public string ecpm = "";
    public string mPlaceId = "";
    public string mErrorCode = "";
    public string mErrorMessage = "";
}
