namespace Zorv;

/// <summary>A pair that can be written as JSON.</summary>
public class ZorvKeyValue<T1, T2>(T1 key, T2 value) : ZorvValue
{
    [Stored] private readonly T1 mKey = key;
    [Stored] private readonly T2 mValue = value;

    [NotStored]
    public T1 Key => mKey;

    [NotStored]
    public T2 Value => mValue;
}
