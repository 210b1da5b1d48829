namespace Zorv;

/// <summary>A record that loads itself from the preferences at first use, and is saved on pause and quit.</summary>
public abstract class Data<T> : IData where T : Data<T>, new()
{
    public static T Instance => PerRun<Slot>.Value.Instance ??= Load();

    /// <summary>The preference under which the record is stored.</summary>
    public abstract string name { get; }

    public virtual void Save() => Preferences.SetString(name, RecordJson.ToJson(this));

    /// <summary>Forgets the record, so that the next use loads it again.</summary>
    public void Reset()
    {
        DataManager.Instance.datas.Remove(this);
        PerRun<Slot>.Value.Instance = null;
    }

    private static T Load()
    {
        var fresh = new T();
        var record = RecordJson.FromJson<T>(Preferences.GetString(fresh.name)) ?? fresh;
        DataManager.Instance.datas.Add(record);
        return record;
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
