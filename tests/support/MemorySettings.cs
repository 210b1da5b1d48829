/*
 * Holds settings in a sorted dictionary for as long as the object lives, so that tests need no
 * settings file. Booleans, numbers and strings are stored as they are, and read back through one
 * typed lookup that falls back to a default. Objects are stored as JSON strings, so they share
 * their names with the plain strings and can be read as such.
 */
namespace Pellory.Testing;

/// <summary>A settings backend that keeps nothing between runs and counts its loads and saves.</summary>
public sealed class MemorySettings : SettingBackend
{
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);

    public int Loads { get; private set; }

    public int Saves { get; private set; }

    public override int Count => values.Count;

    public override bool Load()
    {
        Loads++;
        // Loading always leaves the store empty: values set earlier are lost even after a Save,
        // which only counts the call.
        values.Clear();
        return true;
    }

    public override bool Save()
    {
        Saves++;
        return true;
    }

    public override string[] GetAllSettingNames() => [.. values.Keys];

    public override void GetAllSettingNames(List<string> results)
    {
        // The caller's list is replaced, not added to, and the names come in ordinal order.
        results.Clear();
        results.AddRange(values.Keys);
    }

    public override bool HasSetting(string name) => values.ContainsKey(name);

    public override bool RemoveSetting(string name) => values.Remove(name);

    public override void RemoveAllSettings() => values.Clear();

    public override bool GetBool(string name) => Get(name, false);

    public override bool GetBool(string name, bool defaultValue) => Get(name, defaultValue);

    public override void SetBool(string name, bool value) => values[name] = value;

    public override int GetInt(string name) => Get(name, 0);

    public override int GetInt(string name, int defaultValue) => Get(name, defaultValue);

    public override void SetInt(string name, int value) => values[name] = value;

    public override float GetFloat(string name) => Get(name, 0f);

    public override float GetFloat(string name, float defaultValue) => Get(name, defaultValue);

    public override void SetFloat(string name, float value) => values[name] = value;

    public override string? GetString(string name) => Get<string?>(name, null);

    public override string? GetString(string name, string? defaultValue) => Get(name, defaultValue);

    public override void SetString(string name, string value) => values[name] = value;

    /// <summary>
    /// The fallback instance is created on every call, even when the name is stored, so T needs a
    /// parameterless constructor, though it may be private.
    /// </summary>
    public override T GetObject<T>(string name) => GetObject(name, (T)Activator.CreateInstance(typeof(T), true)!);

    public override object? GetObject(Type type, string name) => GetObject(type, name, null);

    /// <summary>
    /// The default is returned when the name is missing and also when the stored string is null.
    /// </summary>
    public override T GetObject<T>(string name, T defaultValue) =>
        GetString(name) is { } json ? RuntimeJson.ToObject<T>(json)! : defaultValue;

    public override object? GetObject(Type type, string name, object? defaultValue) =>
        GetString(name) is { } json ? RuntimeJson.ToObject(type, json) : defaultValue;

    public override void SetObject<T>(string name, T obj) => SetString(name, RuntimeJson.ToJson(obj));

    public override void SetObject(string name, object? obj) => SetString(name, RuntimeJson.ToJson(obj));

    /// <summary>
    /// The cast unboxes without converting: after SetInt("a", 1), GetFloat("a") throws an
    /// InvalidCastException and gives neither 1 nor the default. GetObject meets the same rule
    /// through GetString when the name holds a number.
    /// </summary>
    private T Get<T>(string name, T defaultValue) => values.TryGetValue(name, out var value) ? (T)value : defaultValue;
}
