namespace Zorv;

/// <summary>What is kept between runs of how the app came to be installed.</summary>
public class ZorvUserLocalData : ZorvModelBase
{
    public bool mIsDeferred;
    public string mNetwork = "";
}
