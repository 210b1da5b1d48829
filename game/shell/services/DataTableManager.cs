/*
 * Loads a batch of text tables and tells when the batch is done. InitDataTable marks each name as
 * not loaded and requests it, the load callbacks store the text and set the mark, and a repeating
 * timer cancels itself once no mark is false.
 */
namespace Arrow;

/// <summary>Loads tables as plain text, for code that parses them itself.</summary>
public sealed class DataTableManager : ZorvInstance<DataTableManager>
{
    private const double CheckSeconds = 0.1;

    private readonly Dictionary<string, TextAsset?> m_DataTables = [];
    private readonly Dictionary<string, bool> m_LoadedFlag = [];
    private TimerHandle? timer;

    private DataTableManager() { }

    /// <summary>The texts loaded so far, by table name.</summary>
    public IReadOnlyDictionary<string, TextAsset?> DataTables => m_DataTables;

    /// <summary>
    /// Follows the timer and not the loads, so it can stay true for about CheckSeconds after the
    /// last table arrives.
    /// </summary>
    public bool IsLoading => timer is { IsPending: true };

    /// <param name="allName">Table names with "|" between them.</param>
    public void InitDataTable(string allName)
    {
        m_LoadedFlag.Clear();
        timer?.Cancel();
        timer = Timers.Every(CheckSeconds, Update);
        foreach (var name in allName.Split('|'))
        {
            // Comes before the request, so that it cannot overwrite the mark of a load that
            // finishes at once.
            m_LoadedFlag[name] = false;
            GetDataTableData(name);
        }
    }

    public void GetDataTableData(string name)
    {
        var path = ZorvAssetUtility.GetDataTableAsset(name, ZorvLoadType.Text);
        GameEntry.Resource.LoadAsset<TextAsset>(
            path,
            table => (m_DataTables[name], m_LoadedFlag[name]) = (table, true),
            error => RuntimeLog.Error("Can not load data table '{0}' with error message '{1}'.", path, error));
    }

    private void Update()
    {
        if (!m_LoadedFlag.ContainsValue(false)) timer?.Cancel();
    }
}
