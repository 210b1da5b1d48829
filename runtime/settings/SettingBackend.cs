using System.Diagnostics.CodeAnalysis;

namespace Pellory.Runtime;

/// <summary>Where and how the <see cref="SettingComponent"/> keeps its values.</summary>
public abstract class SettingBackend : Component
{
    /// <summary>The number of settings, or -1 when the backend cannot tell.</summary>
    public abstract int Count { get; }

    public abstract bool Load();

    public abstract bool Save();

    /// <summary>Blocks until what has been saved is stored, for a backend that stores it in the background.</summary>
    public virtual void WaitForWrites()
    {
    }

    public abstract string[]? GetAllSettingNames();

    public abstract void GetAllSettingNames(List<string> results);

    public abstract bool HasSetting(string name);

    public abstract bool RemoveSetting(string name);

    public abstract void RemoveAllSettings();

    public abstract bool GetBool(string name);

    public abstract bool GetBool(string name, bool defaultValue);

    public abstract void SetBool(string name, bool value);

    public abstract int GetInt(string name);

    public abstract int GetInt(string name, int defaultValue);

    public abstract void SetInt(string name, int value);

    public abstract float GetFloat(string name);

    public abstract float GetFloat(string name, float defaultValue);

    public abstract void SetFloat(string name, float value);

    public abstract string? GetString(string name);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public abstract string? GetString(string name, string? defaultValue);

    public abstract void SetString(string name, string value);

    /// <summary>A new copy of the stored record, or a default one when there is none.</summary>
    public abstract T GetObject<T>(string name);

    public abstract object? GetObject(Type type, string name);

    public abstract T GetObject<T>(string name, T defaultValue);

    public abstract object? GetObject(Type type, string name, object? defaultValue);

    public abstract void SetObject<T>(string name, T obj);

    public abstract void SetObject(string name, object? obj);
}
