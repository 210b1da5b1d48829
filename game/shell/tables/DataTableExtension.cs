namespace Arrow;

/// <summary>
/// Loads the game's tables by name. The separators and cell readers are those of <see cref="Zorv.DataTableExtension"/>.
/// </summary>
public static class DataTableExtension
{
    /// <summary>What a table's name is put behind to name its row class.</summary>
    public static string DataRowClassPrefixName =>
        $"{ZorvGameEntryBase.ZorvConfig.CustomStr("CustomNameSpace")}."
        + ZorvGameEntryBase.ZorvConfig.CustomStr("CustomFilePrefix");

    /// <summary>
    /// Starts reading a table; the component's loaded or failed event follows. The name is that of the row type, with
    /// "_" and a name of its own behind it for a second table of that type.
    /// </summary>
    public static void LoadDataTable(
        this DataTableComponent dataTableComponent, string dataTableName, string dataTableAssetName, object? userData)
    {
        var parts = string.IsNullOrEmpty(dataTableName) ? [] : dataTableName.Split('_');
        if (parts.Length is not (1 or 2))
        {
            ZorvDebug.LogW("Data table name is invalid.");
            return;
        }

        var className = DataRowClassPrefixName + parts[0];
        if (Stage.Assets.Types.Find(className, typeof(DataRow)) is not { } rowType)
        {
            ZorvDebug.LogW("Can not get data row type with class name '{0}'.", className);
            return;
        }

        var name = parts.ElementAtOrDefault(1);
        dataTableComponent.Load(rowType, name, dataTableAssetName, ZorvConstant.AssetPriority.DataTableAsset, userData);
    }
}
