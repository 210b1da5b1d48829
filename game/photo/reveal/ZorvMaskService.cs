/*
 * Holds the wiped masks in memory twice, in a dictionary for lookup by level and in a list that is
 * the part serialised, both pointing at the same MaskState objects. InitData fills the two from
 * the settings text. SetMask and DelMask change both and then call Store, which writes the whole
 * list, so the two have to stay in step.
 */
namespace Arrow;

/// <summary>
/// Keeps the wiped mask of each level under one settings key. Every pixel is stored as text, so a mask is only for
/// small areas: the whole list is written at every change.
/// </summary>
public sealed class ZorvMaskService : ZorvInstance<ZorvMaskService>
{
    private const string mMaskStorageKey = "ZorvMaskKey";

    private readonly Dictionary<int, MaskState> savedMaskStates = [];
    private List<MaskState> mMaskStateList = [];

    private ZorvMaskService()
    {
    }

    /// <summary>
    /// Has to run before the first SetMask, because Store writes only what is in memory and would
    /// replace the masks saved earlier.
    /// </summary>
    public override void InitData()
    {
        var setting = ZorvGameEntryBase.Setting;
        var text = setting.HasSetting(mMaskStorageKey) ? setting.GetString(mMaskStorageKey, "") : "";
        if (text.IsNullOrEmpty()) return;

        try
        {
            if (RecordJson.FromJson<MaskStateListWrapper>(text)?.maskStates is not { } stored) return;

            foreach (var state in stored) savedMaskStates[state.Level] = state;
            mMaskStateList = stored;
        }
        catch (Exception exception)
        {
            ZorvDebug.Error("Failed to deserialize mask data: " + exception.Message);
            // The loop may have added some levels before the exception, so both collections are
            // emptied together.
            savedMaskStates.Clear();
            mMaskStateList = [];
        }
    }

    public void SetMask(int level, int width, int height, List<int> hitList, Color[] color)
    {
        var state = new MaskState
        {
            Level = level,
            hitIndex = [.. hitList],
            maskPixels = Array.ConvertAll(color, MaskColor.From),
            width = width,
            height = height,
        };
        int index = mMaskStateList.FindIndex(stored => stored.Level == level);
        if (index >= 0) mMaskStateList[index] = state;
        else mMaskStateList.Add(state);

        savedMaskStates[level] = state;
        Store();
    }

    /// <summary>
    /// Hands out the kept object itself, or null for a level without a mask; a change made to it
    /// would be written by the next Store.
    /// </summary>
    public MaskState? GetMask(int level) => savedMaskStates.GetValueOrDefault(level);

    public void DelMask(int level)
    {
        if (!savedMaskStates.Remove(level)) return;

        mMaskStateList.RemoveAll(stored => stored.Level == level);
        Store();
    }

    private void Store()
    {
        var setting = ZorvGameEntryBase.Setting;
        setting.SetString(mMaskStorageKey, RecordJson.ToJson(new MaskStateListWrapper { maskStates = mMaskStateList }));
        setting.Save();
    }
}
