namespace Arrow;

/// <summary>A wait and a condition for a pushed advert. Reserved: the game pushes none.</summary>
public sealed class ZorvPushAdCond
{
    public int AdCd;
    public string AdCondtion = "";
}
