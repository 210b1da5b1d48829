namespace Zorv;

/// <summary>A stored record with an id, as a <see cref="ZorvDataDictionary{TKey, TValue}"/> indexes them.</summary>
public abstract class ZorvDataBase<TKey> : IPooled
{
    [Stored] protected TKey mId = default!;

    public TKey Id
    {
        get => mId;
        set => mId = value;
    }

    /// <summary>A free flag for the record's owner.</summary>
    [NotStored]
    public bool IsAcquire { get; set; }

    public virtual void Clear()
    {
    }
}
