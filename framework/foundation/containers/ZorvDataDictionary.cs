namespace Zorv;

/// <summary>Records kept as one list in the settings store and found by their ids.</summary>
public class ZorvDataDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>The records in the order they were added; null after <see cref="CleanAlData"/>.</summary>
    public List<TValue> mValue;

    private readonly string mSettingName;
    private Dictionary<TKey, TValue> mListDic = [];

    /// <param name="settingName">The setting to read and write; with none, the list starts empty.</param>
    public ZorvDataDictionary(string? settingName = "")
    {
        mSettingName = settingName ?? "";
        var stored = mSettingName.Length > 0 ? ZorvGameEntryBase.Setting.GetObject<List<TValue>>(mSettingName) : null;
        mValue = stored ?? [];
        foreach (var data in mValue)
        {
            if (data is ZorvDataBase<TKey> record) mListDic.Add(record.Id, data);
        }
    }

    [NotStored]
    public int Count => mValue?.Count ?? 0;

    public TValue this[TKey key] => mListDic[key];

    /// <exception cref="ArgumentException">The id is taken. Nothing has changed.</exception>
    public void Add(TValue data)
    {
        mListDic.Add(IdOf(data), data);
        mValue.Add(data);
    }

    public void Remove(TValue data)
    {
        mValue.Remove(data);
        mListDic.Remove(IdOf(data));
    }

    public bool ContainsKey(TKey key) => mListDic.ContainsKey(key);

    /// <summary>Hands the list to the settings store, whose next save writes it.</summary>
    public void SaveData() => ZorvGameEntryBase.Setting.SetObject(mSettingName, mValue);

    /// <summary>Lets go of every record, to the reference pool if asked. Only the count is of use afterwards.</summary>
    public void CleanAlData(bool isRecycle)
    {
        if (mValue == null) return;

        if (isRecycle) mValue.ForEach(data => ReferencePool.Return(AsRecord(data)));
        mValue.Clear();
        mListDic.Clear();
        mValue = null!;
        mListDic = null!;
    }

    private static TKey IdOf(TValue data) => AsRecord(data).Id;

    private static ZorvDataBase<TKey> AsRecord(TValue data) =>
        data as ZorvDataBase<TKey> ?? throw new RuntimeException("The record is not a ZorvDataBase with this id type.");
}
