using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zorv;

/// <summary>
/// Keeps the settings as texts in one file. The file is the player's whole progress, so it is swapped in whole, and
/// one that could not be read is never overwritten.
/// </summary>
public class DefaultSettingHelper : ZorvSettingHelperBase
{
    public const string FileName = "Progress.dat";

    private readonly Lock m_FileLock = new();
    private SortedDictionary<string, string>? m_Settings;
    private byte[] m_LastWritten = [];
    private bool m_IsLoaded;

    /// <summary>Raised each time the file could not be written, as on a full or read-only disk.</summary>
    public event Action? SaveFailed;

    public string FilePath => ZorvAssetUtility.GetCombinePath(Stage.Host.Folders.Data, FileName);

    /// <summary>Whether there is a file that could not be read. Nothing is saved in such a run.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>Whether the last attempt to write the file failed.</summary>
    public bool HasSaveFailed { get; private set; }

    public override int Count => m_Settings?.Count ?? -1;

    private SortedDictionary<string, string> Settings => m_Settings ??= new(StringComparer.Ordinal);

    public override bool Load()
    {
        lock (m_FileLock)
        {
            try
            {
                if (File.Exists(FilePath)) SettingFileFormat.Read(File.ReadAllBytes(FilePath), Settings);
                m_IsLoaded = true;
                IsUnreadable = false;
                return true;
            }
            catch (Exception exception)
            {
                RuntimeLog.Warning("Load settings failure with exception '{0}'.", exception);
                IsUnreadable = !m_IsLoaded;
                return false;
            }
        }
    }

    public override bool Save()
    {
        if (!m_IsLoaded) return false;

        HasSaveFailed = !TryWriteFile();
        if (HasSaveFailed) SaveFailed?.Invoke();
        return !HasSaveFailed;
    }

    public override string[] GetAllSettingNames() => [.. Settings.Keys];

    public override bool HasSetting(string name) => Settings.ContainsKey(name);

    public override bool RemoveSetting(string name) => Settings.Remove(name);

    public override void RemoveAllSettings() => Settings.Clear();

    public override int GetInt(string name) => Parse(name, GetString(name), 0);

    public override int GetInt(string name, int defaultValue) => Parse(name, GetString(name, null), defaultValue);

    public override void SetInt(string name, int value) =>
        Settings[name] = value.ToString(CultureInfo.InvariantCulture);

    public override float GetFloat(string name) => Parse(name, GetString(name), 0f);

    public override float GetFloat(string name, float defaultValue) =>
        Parse(name, GetString(name, null), defaultValue);

    public override void SetFloat(string name, float value) =>
        Settings[name] = value.ToString(CultureInfo.InvariantCulture);

    public override string? GetString(string name)
    {
        if (Settings.TryGetValue(name, out var value)) return value;

        RuntimeLog.Warning("Setting '{0}' is not exist.", name);
        return null;
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public override string? GetString(string name, string? defaultValue) =>
        Settings.TryGetValue(name, out var value) ? value : defaultValue;

    // A null that slipped in could not be written, and would take every later save down with it.
    public override void SetString(string name, string? value) => Settings[name] = value ?? "";

    protected override void OnWake() => _ = Settings;

    // A value that a damaged file left unreadable counts as absent, as an unreadable record does.
    private static T Parse<T>(string name, string? text, T absent) where T : IParsable<T>
    {
        if (text == null) return absent;
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value)) return value;

        RuntimeLog.Error("Setting '{0}' can not be read, and counts as absent: '{1}'", name, text);
        return absent;
    }

    private bool TryWriteFile()
    {
        try
        {
            lock (m_FileLock) WriteFile();
            return true;
        }
        catch (Exception exception)
        {
            RuntimeLog.Warning("Save settings failure with exception '{0}'.", exception);
            return false;
        }
    }

    private void WriteFile()
    {
        // Waiting for the disk can cost a frame, and services often save several times over for one change.
        var bytes = SettingFileFormat.Write(Settings);
        if (bytes.SequenceEqual(m_LastWritten) && File.Exists(FilePath)) return;

        AtomicFile.Write(FilePath, bytes, durable: true);
        m_LastWritten = bytes;
    }
}
