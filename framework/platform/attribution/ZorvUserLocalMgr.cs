/*
 * Keeps one install record in memory, loaded by InitData or at first use, and writes it back only
 * when SaveZorvUserLocalData is called.
 */
namespace Zorv;

/// <summary>Holds the stored record of how the app came to be installed.</summary>
public class ZorvUserLocalMgr : ZorvInstance<ZorvUserLocalMgr>
{
    private const string SettingName = ZorvConstant.Player.ZorvUserLocalData;

    private ZorvUserLocalData? m_ZorvUserLocalData;

    private ZorvUserLocalMgr()
    {
    }

    /// <summary>
    /// If nothing is stored, a new record is made and kept, so callers change the same instance
    /// that a later save writes.
    /// </summary>
    public ZorvUserLocalData ZorvUserLocalData => m_ZorvUserLocalData ??= Load() ?? new ZorvUserLocalData();

    /// <summary>
    /// Replaces the record in memory, so changes not yet saved are lost. A null result is fine, as
    /// the property then fills in.
    /// </summary>
    public override void InitData() => m_ZorvUserLocalData = Load();

    public void SaveZorvUserLocalData()
    {
        // Goes through the property and not the field, so a record that was not loaded yet is
        // loaded first instead of null being stored.
        ZorvGameEntryBase.Setting.SetObject(SettingName, ZorvUserLocalData);
        ZorvGameEntryBase.Setting.Save();
    }

    private static ZorvUserLocalData? Load() => ZorvGameEntryBase.Setting.GetObject<ZorvUserLocalData>(SettingName);
}
