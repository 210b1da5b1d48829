/*
 * Passes reads and writes straight to Preferences and keeps no copy, so Load has nothing to fetch
 * and Save only hands over to Preferences.Save. The stored names can't be listed here, so the
 * count is -1 and the name list null. The base class builds flags on GetInt and SetInt, and
 * objects on the text methods.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zorv;

/// <summary>Keeps each setting as one of the engine's preferences.</summary>
public class PreferencesSettingHelper : ZorvSettingHelperBase
{
    public override int Count => -1;

    public override bool Load() => true;

    public override bool Save() => Preferences.Save();

    public override string[]? GetAllSettingNames()
    {
        RuntimeLog.Warning("GetAllSettingNames is not supported.");
        // The base class's list overload turns this null into an empty list.
        return null;
    }

    public override bool HasSetting(string name) => Preferences.Has(name);

    public override bool RemoveSetting(string name)
    {
        // Asked before the removal, since afterwards the answer would be lost.
        var existed = Preferences.Has(name);
        Preferences.Remove(name);
        return existed;
    }

    public override void RemoveAllSettings() => Preferences.Clear();

    public override int GetInt(string name) => Preferences.GetInt(name);

    public override int GetInt(string name, int defaultValue) => Preferences.GetInt(name, defaultValue);

    public override void SetInt(string name, int value) => Preferences.SetInt(name, value);

    public override float GetFloat(string name) => Preferences.GetFloat(name);

    public override float GetFloat(string name, float defaultValue) => Preferences.GetFloat(name, defaultValue);

    public override void SetFloat(string name, float value) => Preferences.SetFloat(name, value);

    public override string GetString(string name) => Preferences.GetString(name);

    /// <summary>
    /// Only a missing name gives the default; a stored empty text doesn't. The base class passes
    /// null to tell an absent object from a stored one.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public override string? GetString(string name, string? defaultValue) =>
        Preferences.Has(name) ? Preferences.GetString(name, defaultValue ?? "") : defaultValue;

    public override void SetString(string name, string value) => Preferences.SetString(name, value);
}
