namespace Zorv;

/// <summary>The advert network that brought the install, or "Organic".</summary>
public class ZorvAttributionData : ZorvModelBase
{
    public string mNetwork = "";
    public int mStatus;
}
