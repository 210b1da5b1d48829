using System.Text.Json;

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

    public override T GetObject<T>(string name) => HasSetting(name) && TryRead(name, GetString(name, ""), out T record)
        ? record
        : ZorvClassFactory.CreateDefault<T>();

    public override object? GetObject(Type type, string name) => FromJson(type, GetString(name) ?? "");

    public override T GetObject<T>(string name, T defaultValue) =>
        GetString(name, null) is { } json && TryRead(name, json, out T record) ? record : defaultValue;

    public override object? GetObject(Type type, string name, object? defaultValue) =>
        GetString(name, null) is { } json ? FromJson(type, json) : defaultValue;

    public override void SetObject<T>(string name, T obj) => SetString(name, ToJson(obj));

    public override void SetObject(string name, object? obj) => SetString(name, ToJson(obj));

    protected virtual string ToJson(object? obj) => RecordJson.ToJson(obj);

    protected virtual T? FromJson<T>(string json) => RecordJson.FromJson<T>(json);

    protected virtual object? FromJson(Type type, string json) => RecordJson.FromJson(json, type);

    /// <summary>
    /// Tells the backend that a stored value could not be read, so that what replaces it in memory is never written
    /// over the damaged one before the player has been told.
    /// </summary>
    public void ReportUnreadable(string name) => OnUnreadable(name);

    protected virtual void OnUnreadable(string name) { }

    // A record damaged on the disk is reported and taken as absent, so that one bad value can't stop the start.
    private bool TryRead<T>(string name, string json, out T record)
    {
        try
        {
            record = FromJson<T>(json)!;
            return true;
        }
        catch (Exception exception) when (exception is RuntimeException or JsonException or FormatException
            or InvalidCastException or OverflowException)
        {
            RuntimeLog.Error("Setting '{0}' can not be read, and counts as absent: {1}", name, exception.Message);
            ReportUnreadable(name);
            record = default!;
            return false;
        }
    }
}
