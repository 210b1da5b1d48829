namespace Arrow;

/// <summary>How services keep their records in the settings store.</summary>
public static class StoredRecords
{
    /// <summary>
    /// The record under a name, or null when none has been stored or the stored one can't be read. The store then
    /// keeps the damaged one on the disk until the player has been told.
    /// </summary>
    public static T? Load<T>(string name) where T : class => ZorvGameEntryBase.Setting.GetObject<T?>(name, null);

    /// <summary>Stores the record and writes the settings file at once.</summary>
    public static void Save<T>(string name, T record)
    {
        ZorvGameEntryBase.Setting.SetObject(name, record);
        ZorvGameEntryBase.Setting.Save();
    }
}
