using System.Globalization;

namespace Zorv;

/// <summary>
/// Small markers by key, kept as one object in the settings store. A getter stores its default under a missing key.
/// Changes reach the disk with the settings' next save.
/// </summary>
public class ZorvDictionaryData
{
    private const string SettingName = "ZorvDictionaryData";

    [Stored] private readonly List<ZorvDictionary> mList = [];
    private readonly Dictionary<string, ZorvDictionary> mDictionary = [];

    /// <summary>Loaded at first use. If that comes before the entry object has started, null for the run.</summary>
    public static ZorvDictionaryData? Instance
    {
        get => PerRun<Slot>.Value.Instance;
        set => PerRun<Slot>.Value.Instance = value;
    }

    /// <summary>Rebuilds the index from the stored list.</summary>
    public void IntDictionaryData()
    {
        mDictionary.Clear();
        foreach (var entry in mList)
        {
            mDictionary.Add(entry.Key, entry);
        }
    }

    public void SaveData() => ZorvGameEntryBase.Setting.SetObject(SettingName, this);

    public void CleanAllData()
    {
        mList.Clear();
        mDictionary.Clear();
        SaveData();
    }

    /// <exception cref="ArgumentException">The key is taken. Nothing has changed.</exception>
    public void AddData(ZorvDictionary entry, bool isSave = true)
    {
        mDictionary.Add(entry.Key, entry);
        mList.Add(entry);
        if (isSave) SaveData();
    }

    public ZorvDictionary? GetDictionary(string key) => mDictionary.GetValueOrDefault(key);

    public string GetValue(string key, string value = "")
    {
        if (!mDictionary.ContainsKey(key)) AddData(new ZorvDictionary(key, value));
        return mDictionary[key].Value;
    }

    public int GetInt(string key, int value = 0) => GetNumber(key, value);

    public long GetLong(string key, long value = 0) => GetNumber(key, value);

    public float GetFloat(string key, float value = 0) => GetNumber(key, value);

    public bool GetBool(string key, bool value = false) => GetInt(key, value ? 1 : 0) > 0;

    public void SetValue(string key, string value)
    {
        if (GetDictionary(key) is { } entry) entry.Value = value;
        else AddData(new ZorvDictionary(key, value), isSave: false);

        SaveData();
    }

    /// <param name="isAdd">Adds to the stored number instead of replacing it.</param>
    public void SetValue(string key, int value, bool isAdd = false) =>
        SetValue(key, ToText(isAdd ? value + GetInt(key) : value));

    public void SetValue(string key, float value) => SetValue(key, ToText(value));

    public void SetValue(string key, long value) => SetValue(key, ToText(value));

    public void SetValue(string key, bool value) => SetValue(key, value ? 1 : 0);

    public void SetList(string key, IEnumerable<string> list) => SetValue(key, string.Join(',', list));

    private static string ToText(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    private T GetNumber<T>(string key, T value) where T : INumber<T> =>
        T.Parse(GetValue(key, ToText(value)), CultureInfo.InvariantCulture);

    private sealed class Slot
    {
        public Slot()
        {
            Instance = ZorvGameEntryBase.Setting?.GetObject<ZorvDictionaryData>(SettingName);
            Instance?.IntDictionaryData();
        }

        public ZorvDictionaryData? Instance { get; set; }
    }
}
