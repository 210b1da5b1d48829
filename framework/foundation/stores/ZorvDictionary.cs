/*
 * Pairs a key with its text for ZorvDictionaryData, which indexes entries by Key, so a key changed
 * after indexing is still found under the old one.
 */
namespace Zorv;

/// <summary>One entry of the key/value store.</summary>
public class ZorvDictionary(string key, string value)
{
    [Stored] private string mKey = key;
    [Stored] private string mValue = value;

    public ZorvDictionary()
        : this("", "")
    {
    }

    [NotStored]
    public string Key
    {
        get => mKey;
        set => mKey = value;
    }

    [NotStored]
    public string Value
    {
        get => mValue;
        set => mValue = value;
    }
}
