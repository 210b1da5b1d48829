using System.Diagnostics.CodeAnalysis;

namespace Pellory.Runtime;

/// <summary>The player's stored values by name. Changes stay in memory until <see cref="Save"/>.</summary>
public sealed class SettingComponent : RuntimeComponent
{
    private SettingBackend? backend;

    /// <summary>The <see cref="SettingBackend"/> class; without one, the backend on this node.</summary>
    public Type? Helper { get; set; }

    /// <summary>Loaded at start or at first use, so that no order of start hooks can read an empty store.</summary>
    public SettingBackend Backend => backend ?? LoadBackend();

    public int Count => Backend.Count;

    public void Save() => Backend.Save();

    /// <summary>Blocks until every save asked for is stored, for whoever reads the stored files next.</summary>
    public void WaitForWrites() => backend?.WaitForWrites();

    public string[]? GetAllSettingNames() => Backend.GetAllSettingNames();

    public void GetAllSettingNames(List<string> results) => Backend.GetAllSettingNames(results);

    public bool HasSetting(string name) => Backend.HasSetting(name);

    public bool RemoveSetting(string name) => Backend.RemoveSetting(name);

    public void RemoveAllSettings() => Backend.RemoveAllSettings();

    public bool GetBool(string name) => Backend.GetBool(name);

    public bool GetBool(string name, bool defaultValue) => Backend.GetBool(name, defaultValue);

    public void SetBool(string name, bool value) => Backend.SetBool(name, value);

    public int GetInt(string name) => Backend.GetInt(name);

    public int GetInt(string name, int defaultValue) => Backend.GetInt(name, defaultValue);

    public void SetInt(string name, int value) => Backend.SetInt(name, value);

    public float GetFloat(string name) => Backend.GetFloat(name);

    public float GetFloat(string name, float defaultValue) => Backend.GetFloat(name, defaultValue);

    public void SetFloat(string name, float value) => Backend.SetFloat(name, value);

    public string? GetString(string name) => Backend.GetString(name);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string name, string? defaultValue) => Backend.GetString(name, defaultValue);

    public void SetString(string name, string value) => Backend.SetString(name, value);

    /// <summary>A new copy of the stored record, or a default one when there is none.</summary>
    public T GetObject<T>(string name) => Backend.GetObject<T>(name);

    public object? GetObject(Type type, string name) => Backend.GetObject(type, name);

    public T GetObject<T>(string name, T defaultValue) => Backend.GetObject<T>(name, defaultValue);

    public object? GetObject(Type type, string name, object? defaultValue) =>
        Backend.GetObject(type, name, defaultValue);

    public void SetObject<T>(string name, T obj) => Backend.SetObject<T>(name, obj);

    public void SetObject(string name, object? obj) => Backend.SetObject(name, obj);

    protected override void OnStart() => _ = Backend;

    private SettingBackend LoadBackend()
    {
        backend = Helpers.AddOrGet<SettingBackend>(Node, Helper)
            ?? throw new RuntimeException("The scene names no settings backend.");
        if (!backend.Load()) RuntimeLog.Error("Load settings failure.");
        return backend;
    }
}
