namespace Zorv;

/// <summary>The base of the value records that are exchanged with the host.</summary>
public abstract class ZorvValue
{
    [Stored] protected int mError;

    [NotStored]
    public int Error
    {
        get => mError;
        set => mError = value;
    }
}
