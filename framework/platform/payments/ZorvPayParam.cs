namespace Zorv;

/// <summary>A purchase request that names an order on our own server.</summary>
public class ZorvPayParam : ZorvModelBase
{
    public int mPayId;
    public ZorvPayType mPayType;
    public string mServiceOrder = "";
}
