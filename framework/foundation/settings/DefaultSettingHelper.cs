using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zorv;

/// <summary>
/// Keeps the settings as texts in one file. The file is the player's whole progress, so it is swapped in whole, and
/// one that could not be read is never overwritten. A save asked for during a frame is written once the frame has
/// done its work, so that what one step of play changes, such as a purchase and its delivery, reaches the disk in
/// one write: a kill leaves all of it or none. That write waits for the disk on a thread of its own, one save at a
/// time in the order asked for; a newer save replaces one that has not begun, and how each went is told on the main
/// thread.
/// </summary>
public class DefaultSettingHelper : ZorvSettingHelperBase
{
    public const string FileName = "Progress.dat";

    /// <summary>The last good copy of the file, which holds a digest of each value too.</summary>
    public const string CopyFileName = "Progress.bak";

    /// <summary>Far above any real save, and far below what a link to an endless device would take in.</summary>
    public const long MostFileBytes = 64L << 20;

    // Waiting for the disk ties up a thread for as long as the disk takes, so the writes have a thread of their own.
    private static readonly WorkerThread Writer = new("Progress writer");

    // Held by whoever reads or writes the files, and so guards what the last write left on the disk. It is shared by
    // every run of the process, so that a run started after a killed one reads what that run's last write left.
    private static readonly Lock FileLock = new();
    private readonly Lock m_QueueLock = new();
    private SortedDictionary<string, string>? m_Settings;
    private byte[] m_LastWritten = [];

    // The digest of the file on the disk, if it can be trusted: whole, and holding no damage mended from the copy.
    private string m_FileDigest = "";

    // The digest of the file that the last write begun leaves, which the next save's copy names as the one it replaces.
    private string m_BegunDigest = "";
    private bool m_IsLoaded;
    private bool m_IsWritePending;

    // The newest save that no write has begun yet, and how each write begun went, in their order, for the main thread.
    private Snapshot? m_Queued;
    private readonly ConcurrentQueue<WriteOutcome> m_Outcomes = new();

    // Values set in this run: one of them that can't be read is the game's own slip, not damage on the disk.
    private readonly HashSet<string> m_SetInRun = new(StringComparer.Ordinal);

    /// <summary>Raised each time the file could not be written, as on a full or read-only disk.</summary>
    public event Action? SaveFailed;

    public string FilePath => ZorvAssetUtility.GetCombinePath(Stage.Host.Folders.Data, FileName);

    public string CopyPath => ZorvAssetUtility.GetCombinePath(Stage.Host.Folders.Data, CopyFileName);

    /// <summary>
    /// Whether the file, or a value in it, could not be read, and had no good copy. Nothing is saved in such a run, so
    /// that the file stays as it was for the player, who is told.
    /// </summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>Whether damage in the file was mended from its last good copy at the start. The player is told.</summary>
    public bool IsRestored { get; private set; }

    /// <summary>Raised when a value turns out to be unreadable after the start, as a record is first read.</summary>
    public event Action? FoundUnreadable;

    /// <summary>Whether the last attempt to write the file failed.</summary>
    public bool HasSaveFailed { get; private set; }

    public override int Count => m_Settings?.Count ?? -1;

    /// <summary>
    /// Does on any thread what the first <see cref="Load"/> would otherwise wait for before it checks a digest: the
    /// loading of the system's cryptography library, some 3 ms as the game starts.
    /// </summary>
    public static void WarmUp() => SettingFileCopy.WarmUp();

    private SortedDictionary<string, string> Settings => m_Settings ??= new(StringComparer.Ordinal);

    public override bool Load()
    {
        WaitForWrites();
        lock (FileLock)
        {
            try
            {
                AtomicFile.RemoveDrafts(FilePath);
                AtomicFile.RemoveDrafts(CopyPath);
                if (ReadBounded(FilePath) is { } file) LoadFrom(file);
                lock (m_QueueLock) m_BegunDigest = m_FileDigest;
                m_IsLoaded = true;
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

    /// <summary>
    /// Writes the file at once, or during a frame, on the writer's thread once the frame has done its work; then it
    /// answers how the last write that has been told went.
    /// </summary>
    public override bool Save()
    {
        if (!m_IsLoaded || IsUnreadable) return false;
        if (!Stage.IsInFrame) return WriteNow();

        if (!m_IsWritePending)
        {
            m_IsWritePending = true;
            Stage.AtEndOfFrame(WritePending);
        }

        return !HasSaveFailed;
    }

    /// <summary>
    /// Blocks until every save asked for is on the disk, and tells how each went, for whatever reads the files next or
    /// ends the run.
    /// </summary>
    public override void WaitForWrites()
    {
        WriteQueued();
        TellOutcomes();
    }

    public override string[] GetAllSettingNames() => [.. Settings.Keys];

    public override bool HasSetting(string name) => Settings.ContainsKey(name);

    public override bool RemoveSetting(string name) => Settings.Remove(name);

    public override void RemoveAllSettings() => Settings.Clear();

    public override int GetInt(string name) => Parse(name, GetString(name), 0);

    public override int GetInt(string name, int defaultValue) => Parse(name, GetString(name, null), defaultValue);

    public override void SetInt(string name, int value) => Set(name, value.ToString(CultureInfo.InvariantCulture));

    public override float GetFloat(string name) => Parse(name, GetString(name), 0f);

    public override float GetFloat(string name, float defaultValue) =>
        Parse(name, GetString(name, null), defaultValue);

    public override void SetFloat(string name, float value) =>
        Set(name, value.ToString(CultureInfo.InvariantCulture));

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
    public override void SetString(string name, string? value) => Set(name, value ?? "");

    protected override void OnWake() => _ = Settings;

    // A save asked for as the game quits is written at once, since no frame runs then; this waits for the frames'.
    protected override void OnAppQuit() => WaitForWrites();

    protected override void OnUnreadable(string name)
    {
        if (IsUnreadable || m_SetInRun.Contains(name)) return;

        IsUnreadable = true;
        FoundUnreadable?.Invoke();
    }

    private void Set(string name, string value)
    {
        Settings[name] = value;
        m_SetInRun.Add(name);
    }

    // A value that a damaged file left unreadable counts as absent, as an unreadable record does.
    private T Parse<T>(string name, string? text, T absent) where T : IParsable<T>
    {
        if (text == null) return absent;
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value)) return value;

        RuntimeLog.Error("Setting '{0}' can not be read, and counts as absent: '{1}'", name, text);
        ReportUnreadable(name);
        return absent;
    }

    private void WritePending()
    {
        if (!m_IsWritePending) return;

        Queue();
        Writer.Run(WriteQueued, TellOutcomes);
    }

    private bool WriteNow()
    {
        Queue();
        WaitForWrites();
        return !HasSaveFailed;
    }

    // The file and its copy are made here, on the main thread, so that the writer only waits for the disk. The copy
    // names the file that the last write begun leaves, which the one queued before, if any, gives way to.
    private void Queue()
    {
        m_IsWritePending = false;
        var bytes = SettingFileFormat.Write(Settings);
        lock (m_QueueLock)
        {
            var copy = SettingFileCopy.Write(Settings, bytes, m_BegunDigest);
            m_Queued = new Snapshot(FilePath, CopyPath, bytes, copy, m_BegunDigest);
        }
    }

    // Run on the writer's thread for each frame that saved, and by the main thread when it waits: the first to come
    // writes the newest save, and the others find nothing left. Holding the file's lock keeps the writes in order.
    private void WriteQueued()
    {
        lock (FileLock)
        {
            Snapshot? save;
            lock (m_QueueLock)
            {
                save = m_Queued;
                m_Queued = null;
                if (save != null) m_BegunDigest = save.Digest;
            }

            if (save == null) return;

            try
            {
                WriteFile(save);
                m_Outcomes.Enqueue(new WriteOutcome(null));
            }
            catch (Exception exception)
            {
                m_Outcomes.Enqueue(new WriteOutcome(exception));
            }
        }
    }

    private void TellOutcomes()
    {
        while (m_Outcomes.TryDequeue(out var outcome))
        {
            HasSaveFailed = outcome.Failure != null;
            if (outcome.Failure == null) continue;

            RuntimeLog.Warning("Save settings failure with exception '{0}'.", outcome.Failure);
            SaveFailed?.Invoke();
        }
    }

    private void WriteFile(Snapshot save)
    {
        // Waiting for the disk can cost a frame, and services often save several times over for one change.
        if (save.Bytes.SequenceEqual(m_LastWritten) && File.Exists(save.FilePath)) return;

        // A save is the copy and then the file: one that can't write both writes neither, as far as it can help it.
        // The copy must name the file that this write replaces; after a write that failed, that is an older one.
        var copy = save.Replaces == m_FileDigest ? save.Copy : CopyReplacing(save.Bytes, m_FileDigest);
        AtomicFile.Write(save.CopyPath, copy, durable: true);
        AtomicFile.Write(save.FilePath, save.Bytes, durable: true);
        m_LastWritten = save.Bytes;
        m_FileDigest = save.Digest;
    }

    // The file's bytes are its settings, so its copy can be made again from them alone.
    private static byte[] CopyReplacing(byte[] file, string replaced)
    {
        var settings = new SortedDictionary<string, string>(StringComparer.Ordinal);
        SettingFileFormat.Read(file, settings);
        return SettingFileCopy.Write(settings, file, replaced);
    }

    // The file is taken as it is when its copy vouches for it, or when there is no copy to ask, as for a save of an
    // older version. Otherwise each value is taken from where its digest finds it whole.
    private void LoadFrom(byte[] file)
    {
        var copy = ReadBounded(CopyPath) is { } bytes ? SettingFileCopy.Read(bytes) : null;
        if (copy == null || copy.Vouches(file))
        {
            SettingFileFormat.Read(file, Settings);
            m_FileDigest = SettingFileCopy.Digest(file);
            return;
        }

        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            SettingFileFormat.Read(file, found);
        }
        catch (Exception exception) when (exception is RuntimeException or IOException or FormatException
            or ArgumentException)
        {
            RuntimeLog.Warning("The settings file is damaged, and is mended from its copy: '{0}'", exception.Message);
        }

        Settings.Clear();
        foreach (var name in copy.Digests.Keys)
        {
            if (copy.GoodValue(name, found) is { } good)
            {
                Settings[name] = good;
            }
            else if (found.TryGetValue(name, out var damaged) || copy.Settings.TryGetValue(name, out damaged))
            {
                RuntimeLog.Warning("Setting '{0}' is damaged in the file and in its copy.", name);
                Settings[name] = damaged;
                IsUnreadable = true;
            }
        }

        IsRestored = !IsUnreadable;
        m_LastWritten = [];
    }

    // Only what a regular file of a sensible size holds is read: a pipe or a device, which tell no length, could keep
    // the start waiting for ever or fill the memory. They read as an empty file, which is no settings file.
    private static byte[]? ReadBounded(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists) return null;
        if (file.LinkTarget != null && file.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) file = target;
        if (file.Length == 0) return [];
        if (file.Length > MostFileBytes)
        {
            throw new RuntimeException($"'{path}' is no settings file: it holds {file.Length} bytes.");
        }

        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[file.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <param name="Replaces">The digest of the file that <paramref name="Copy"/> names as the one it replaces.</param>
    private sealed record Snapshot(string FilePath, string CopyPath, byte[] Bytes, byte[] Copy, string Replaces)
    {
        public string Digest { get; } = SettingFileCopy.Digest(Bytes);
    }

    private sealed record WriteOutcome(Exception? Failure);
}
