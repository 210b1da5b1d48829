namespace Zorv;

/// <summary>What the settings backends share: a flag is a number, and an object is its JSON text.</summary>
public abstract class ZorvSettingHelperBase : SettingBackend
{
    public override bool GetBool(string name) => GetInt(name) != 0;

    public override bool GetBool(string name, bool defaultValue) => GetInt(name, defaultValue ? 1 : 0) != 0;

    public override void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public override void GetAllSettingNames(List<string> results)
    {
        if (results == null) throw new RuntimeException("Results is invalid.");

        results.Clear();
        results.AddRange(GetAllSettingNames() ?? []);
    }

    public override T GetObject<T>(string name) =>
        HasSetting(name) ? FromJson<T>(GetString(name, ""))! : ZorvClassFactory.CreateDefault<T>();

    public override object? GetObject(Type type, string name) => FromJson(type, GetString(name) ?? "");

    public override T GetObject<T>(string name, T defaultValue) =>
        GetString(name, null) is { } json ? FromJson<T>(json)! : defaultValue;

    public override object? GetObject(Type type, string name, object? defaultValue) =>
        GetString(name, null) is { } json ? FromJson(type, json) : defaultValue;

    public override void SetObject<T>(string name, T obj) => SetString(name, ToJson(obj));

    public override void SetObject(string name, object? obj) => SetString(name, ToJson(obj));

    protected virtual string ToJson(object? obj) => RecordJson.ToJson(obj);

    protected virtual T? FromJson<T>(string json) => RecordJson.FromJson<T>(json);

    protected virtual object? FromJson(Type type, string json) => RecordJson.FromJson(json, type);
}
