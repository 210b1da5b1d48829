namespace Arrow;

/// <summary>Loads the game's tables by name, and reads the kinds of cell that no table has yet.</summary>
public static class DataTableExtension
{
    public static readonly char[] DataSplitSeparators = ['\t'];
    public static readonly char[] DataTrimSeparators = ['"'];

    private const int LoadPriority = 100;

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

        dataTableComponent.Load(rowType, parts.ElementAtOrDefault(1), dataTableAssetName, LoadPriority, userData);
    }

    public static Color ParseColor32(string value)
    {
        var channels = Array.ConvertAll(value.Split(',')[..4], byte.Parse);
        return Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
    }

    public static Color ParseColor(string value)
    {
        var channels = ParseVector4(value);
        return new Color(channels.X, channels.Y, channels.Z, channels.W);
    }

    public static Rect ParseRect(string value)
    {
        var numbers = ParseVector4(value);
        return new Rect(numbers.X, numbers.Y, numbers.Z, numbers.W);
    }

    public static Quaternion ParseQuaternion(string value) => ParseVector4(value).AsQuaternion();

    public static Vector2 ParseVector2(string value) => new(Floats(value, 2));

    public static Vector3 ParseVector3(string value) => new(Floats(value, 3));

    public static Vector4 ParseVector4(string value) => new(Floats(value, 4));

    private static float[] Floats(string value, int count) => Array.ConvertAll(value.Split(',')[..count], float.Parse);
}
