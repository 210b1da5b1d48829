/*
 * Loads tuning values, prop rows and main event rows from the game tables into dictionaries, then
 * answers lookups from memory. InitData has to run first, since it does the filling and the
 * lookups never go back to the tables. Each tuning value is parsed once, by the type its row
 * names, and kept boxed; the typed getters convert that object on each call. Prop and event
 * lookups answer null for an unknown id without logging, whereas a missing tuning key is logged.
 */
using System.Globalization;

namespace Arrow;

/// <summary>The game's tuning values, and the lookups that every feature shares. It needs the tables loaded.</summary>
public sealed partial class ZorvCommonService : ZorvInstance<ZorvCommonService>
{
    private readonly Dictionary<string, object> mCommonData = [];
    /// <summary>
    /// Keeps table order, on which GetPropInfoByType relies to find the first row of a type. A
    /// repeated Id replaces the row but keeps its earlier place.
    /// </summary>
    private readonly OrderedDictionary<int, ZorvPropInfo> mPropInfo = [];
    /// <summary>
    /// Keyed by the prop's id, PropInfoId, not by an id of the row itself.
    /// </summary>
    private readonly Dictionary<int, ZorvInsufficientPropInfo> mInsufficientPropInfo = [];
    private readonly Dictionary<int, ZorvMainEventInfo> mMainEventInfo = [];
    /// <summary>
    /// Holds only rows with a positive UIformId. When several rows name the same form, the last one
    /// read wins.
    /// </summary>
    private readonly Dictionary<int, ZorvMainEventInfo> mMainEventInfoByForm = [];

    /// <summary>The types that a condition may name, <see cref="ZorvCond"/> among them.</summary>
    public TypeCatalog mAssemblyTypeResolver { get; } = new([typeof(ZorvCond).Assembly]);

    public override void InitData()
    {
        foreach (var row in GameTables.Rows<ZorvCommonInfo>()) ParseData(row.KeyType, row.Key, row.Value);
        foreach (var row in GameTables.Rows<ZorvPropInfo>()) mPropInfo[row.Id] = row;
        foreach (var row in GameTables.Rows<ZorvInsufficientPropInfo>()) mInsufficientPropInfo[row.PropInfoId] = row;
        BuildRewardBundles();
        foreach (var row in GameTables.Rows<ZorvMainEventInfo>())
        {
            mMainEventInfo[row.Id] = row;
            if (row.UIformId > 0) mMainEventInfoByForm[row.UIformId] = row;
        }
    }

    public bool HasCommonKey(string key) => mCommonData.ContainsKey(key);

    /// <summary>An int, float, double or string, as its row says. A missing key is logged and answers null.</summary>
    public object? GetCommonValue(string key)
    {
        if (!mCommonData.TryGetValue(key, out var value)) ZorvDebug.Error($"CommonInfo has no key '{key}'.");
        return value;
    }

    /// <summary>
    /// The default does not silence the error logged for a missing key; ask HasCommonKey first
    /// where absence is normal.
    /// </summary>
    public int GetIntCommonValue(string key, int defaultValue = 0) =>
        ZorvObjectConvert.toInt(GetCommonValue(key), defaultValue);

    public float GetFloatCommonValue(string key, float defaultValue = 0) =>
        ZorvObjectConvert.toFloat(GetCommonValue(key), defaultValue);

    public string GetStringCommonValue(string key, string defaultValue = "") =>
        ZorvObjectConvert.toString(GetCommonValue(key)) ?? defaultValue;

    /// <summary>Two whole numbers written "lower,upper". A missing or bad value is logged and answers false.</summary>
    public bool TryGetIntRangeCommonValue(string key, out int lower, out int upper)
    {
        // "3,7" gives 3 and 7, while "3" or "3,7,9" fails the two-part pattern before any number
        // is parsed.
        if (GetStringCommonValue(key).Split(',') is [var first, var second]
            && int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out lower)
            && int.TryParse(second, NumberStyles.Integer, CultureInfo.InvariantCulture, out upper))
        {
            return true;
        }

        ZorvDebug.Error($"CommonInfo '{key}' is not a range of two whole numbers.");
        (lower, upper) = (0, 0);
        return false;
    }

    public float FloatParse(string value)
    {
        if (float.TryParse(value, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)) return number;

        ZorvDebug.Log($"CommonInfo ParseData Error value:{value}");
        return 0;
    }

    public ZorvPropInfo? GetPropInfoById(int id) => mPropInfo.GetValueOrDefault(id);

    /// <summary>The first row of that <see cref="PropEnumType"/>.</summary>
    public ZorvPropInfo? GetPropInfoByType(int type) => mPropInfo.Values.FirstOrDefault(prop => prop.PropEnum == type);

    public ZorvInsufficientPropInfo? GetInsufficientPropInfoByPropInfoId(int id) =>
        mInsufficientPropInfo.GetValueOrDefault(id);

    public ZorvMainEventInfo? GetMainEventInfo(int id) => mMainEventInfo.GetValueOrDefault(id);

    /// <summary>The hook for a click on a home entrance. It only finds the entrance's row.</summary>
    public ZorvMainEventInfo? Click_Event(int id) => GetMainEventInfo(id);

    public ZorvMainEventInfo? Click_Event(UIFormId id) => mMainEventInfoByForm.GetValueOrDefault((int)id);

    /// <summary>
    /// An unlisted type, such as "Int" with a capital, stores nothing and logs nothing here; the
    /// key then counts as missing when it is looked up.
    /// </summary>
    private void ParseData(string keyType, string key, string value)
    {
        object? parsed = keyType switch
        {
            "int" => ParseNumber<int>(key, value, NumberStyles.Integer),
            "float" => ParseNumber<float>(key, value, NumberStyles.Any),
            "double" => ParseNumber<double>(key, value, NumberStyles.Any),
            "string" => value,
            _ => null,
        };
        if (parsed is not null) mCommonData[key] = parsed;
    }

    private static T ParseNumber<T>(string key, string text, NumberStyles style) where T : INumber<T>
    {
        if (T.TryParse(text, style, CultureInfo.InvariantCulture, out var number)) return number;

        ZorvDebug.Error($"CommonInfo ParseData Error key:{key}");
        // The zero is stored like a real value, so HasCommonKey answers true for the bad row.
        // "1.5" typed as int ends up as 0 this way.
        return T.Zero;
    }
}
