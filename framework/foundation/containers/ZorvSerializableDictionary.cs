namespace Zorv;

/// <summary>A map that a plain record can hold: it is stored as two lists, paired by position.</summary>
public class ZorvSerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IStoredRecord where TKey : notnull
{
    [Stored] private List<TKey> _keys = [];
    [Stored] private List<TValue> _values = [];

    void IStoredRecord.BeforeWrite()
    {
        _keys = [.. Keys];
        _values = [.. Values];
    }

    void IStoredRecord.AfterRead()
    {
        Clear();
        foreach (var (key, value) in _keys.Zip(_values))
        {
            Add(key, value);
        }
    }
}
