namespace Zorv;

/// <summary>Several purchases, or with <c>mType</c> 1 or 2 the store's products.</summary>
public class ZorvPayList : ZorvModelBase
{
    public List<ZorvPayData?> mValue = [];
    public int mType;
}
