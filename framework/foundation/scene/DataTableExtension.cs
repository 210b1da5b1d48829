/*
 * Turns configuration and text into typed data in two separate ways. LoadDataTable joins a
 * configured prefix, the first part of the table name and an assembly name into a type name,
 * resolves it by reflection and hands the row type to the component; a name that fails is logged
 * and nothing is loaded. The Parse methods all go through Components, which splits a cell at its
 * commas and converts the leading parts.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zorv;

/// <summary>Loads a data table whose row class the configuration names, and reads comma-separated cells.</summary>
public static class DataTableExtension
{
    public static ReadOnlySpan<char> DataSplitSeparators => "\t";

    public static ReadOnlySpan<char> DataTrimSeparators => "\"";

    private static ZorvConfigComponent Config => ZorvGameEntryBase.ZorvConfig;

    /// <summary>
    /// Built at first use and kept for the run, so a later change of either configuration string
    /// has no effect on it.
    /// </summary>
    private static string DataRowClassPrefixName => PerRun<Cache>.Value.Prefix ??= ZorvString.Format(
        "{0}.{1}",
        Config.CustomStr(ZorvConstant.Config.CustomNameSpace),
        Config.CustomStr(ZorvConstant.Config.CustomFilePrefix));

    /// <param name="dataTableName">The row class without its prefix, then optionally "_" and a table name.</param>
    /// <param name="assemblyName">Where the row class is; by default, where the configuration says.</param>
    [UnconditionalSuppressMessage("Trimming", "IL2057", Justification = NativeBuild.KeepsAppTypes)]
    public static void LoadDataTable(
        DataTableComponent dataTableComponent,
        string? dataTableName,
        string dataTableAssetName,
        object? userData,
        string? assemblyName = null)
    {
        var prefix = DataRowClassPrefixName;
        // "Hero" gives one part and "Hero_Boss" two; "Hero_Boss_2" gives three and is refused.
        if (dataTableName.IsNullOrEmpty() || dataTableName.Split('_') is not { Length: <= 2 } names)
        {
            RuntimeLog.Warning("Data table name is invalid.");
            return;
        }

        assemblyName ??= Config.CustomStr(ZorvConstant.Config.CustomAssembly);
        var className = $"{prefix}{names[0]}, {assemblyName}";
        ZorvDebug.LogD(className);
        // An empty assembly name is refused before the lookup, and a type that is not found gives
        // null here.
        if (assemblyName.Length == 0 || Type.GetType(className) is not { } rowType)
        {
            RuntimeLog.Warning("Can not get data row type with class name '{0}'.", className);
            return;
        }

        // Null when the name had no underscore.
        var name = names.ElementAtOrDefault(1);
        dataTableComponent.Load(rowType, name, dataTableAssetName, ZorvConstant.AssetPriority.DataTableAsset, userData);
    }

    /// <summary>Four bytes: red, green, blue, alpha.</summary>
    public static Color ParseColor32(string value)
    {
        var channels = Components<byte>(value, 4);
        return Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
    }

    public static Color ParseColor(string value)
    {
        // The four floats are passed on unscaled, in the order red, green, blue, alpha.
        var numbers = ParseVector4(value);
        return new Color(numbers.X, numbers.Y, numbers.Z, numbers.W);
    }

    public static Quaternion ParseQuaternion(string value) => ParseVector4(value).AsQuaternion();

    public static Rect ParseRect(string value)
    {
        var numbers = ParseVector4(value);
        return new Rect(numbers.X, numbers.Y, numbers.Z, numbers.W);
    }

    public static Vector2 ParseVector2(string value) => new(Components<float>(value, 2));

    public static Vector3 ParseVector3(string value) => new(Components<float>(value, 3));

    public static Vector4 ParseVector4(string value) => new(Components<float>(value, 4));

    /// <summary>
    /// Parts beyond the count are ignored, so "1,2,3" read as two gives 1 and 2; too few parts
    /// throw at the slice, before any is parsed.
    /// </summary>
    private static T[] Components<T>(string value, int count) =>
        Array.ConvertAll(value.Split(',')[..count], ZorvString.Parse<T>);

    private sealed class Cache
    {
        public string? Prefix { get; set; }
    }
}
