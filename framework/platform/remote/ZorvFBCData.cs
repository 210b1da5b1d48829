using System.Globalization;

namespace Zorv;

/// <summary>
/// One entry of the remote configuration. It is read as one type: after the first typed read, the others answer 0 or
/// false, as does a text that is not of the type.
/// </summary>
public class ZorvFBCData : ZorvModelBase
{
    public ZorvDataType mDataType;

    /// <summary>Where the host took the value from.</summary>
    public int mSource;

    public string? mKey;
    public string? mValue;

    private bool mIsAssign;
    private int mInt;
    private long mLong;
    private bool mBool;
    private double mDouble;

    [NotStored]
    public string? Value => mValue;

    [NotStored]
    public int Int => IsFirstRead() && !int.TryParse(mValue, CultureInfo.InvariantCulture, out mInt) ? 0 : mInt;

    [NotStored]
    public long Long => IsFirstRead() && !long.TryParse(mValue, CultureInfo.InvariantCulture, out mLong) ? 0 : mLong;

    [NotStored]
    public bool Bool => IsFirstRead() ? bool.TryParse(mValue, out mBool) && mBool : mBool;

    [NotStored]
    public double Double => IsFirstRead() && !ZorvMath.TryDoubleNumber(mValue, out mDouble) ? 0 : mDouble;

    private bool IsFirstRead()
    {
        if (mIsAssign || mValue == null) return false;

        mIsAssign = true;
        return true;
    }
}
