namespace Zorv;

/// <summary>A payload with a number that tells its kind.</summary>
public class ZorvUploadData<T>(int type, T data)
{
    [Stored] private int mType = type;
    [Stored] private T mData = data;

    [NotStored]
    public int Type
    {
        get => mType;
        set => mType = value;
    }

    [NotStored]
    public T Data
    {
        get => mData;
        set => mData = value;
    }
}
