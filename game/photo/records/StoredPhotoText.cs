namespace Arrow;

/// <summary>How the collection, the pools and the choice keep their records: as text in the settings store.</summary>
internal static class StoredPhotoText
{
    /// <summary>Null when nothing has been stored, or nothing that can be read.</summary>
    public static T? Read<T>(string name) where T : class
    {
        var text = ZorvGameEntryBase.Setting.GetString(name, "");
        if (text.IsNullOrEmpty()) return null;
        if (RecordJson.TryFromJson<T>(text, out var record)) return record;

        ZorvDebug.Error($"The stored '{name}' cannot be read, and starts anew.");
        if (ZorvGameEntryBase.Setting.Backend is ZorvSettingHelperBase store) store.ReportUnreadable(name);
        return null;
    }

    /// <summary>Changes the store only: the text reaches the file together with whatever is saved next.</summary>
    public static void Set(string name, object record) =>
        ZorvGameEntryBase.Setting.SetString(name, RecordJson.ToJson(record));

    public static void Save(string name, object record)
    {
        Set(name, record);
        ZorvGameEntryBase.Setting.Save();
    }
}
