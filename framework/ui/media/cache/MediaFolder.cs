using System.Net;
using System.Text;

namespace Zorv;

/// <summary>
/// The encrypted disk copies of one kind of media, and the way there from the server. Files are read, written,
/// decrypted and decoded one at a time, off the main thread.
/// </summary>
internal sealed class MediaFolder(string name, MediaCacheSettings settings)
{
    private const int FailuresBetweenPauses = 3;
    private const float PauseSeconds = 1;

    private readonly WorkerQueue mWorker = new();
    private readonly Dictionary<string, Queue<Action>> mWaitingLoads = [];
    private readonly Dictionary<string, int> mFailuresInARow = [];

    /// <summary>The addresses whose copies have had their MD5 computed in this run.</summary>
    private readonly HashSet<string> mHashed = [];

    private string Location => Path.Combine(settings.diskSaveLocation, name);

    /// <summary>Whether there is a copy that agrees with the manifest.</summary>
    public bool Contains(string address)
    {
        var path = PathOf(address);
        if (!File.Exists(path)) return false;

        var isKnown = settings.GetLocalMD5(address) is not null
            || settings.TryOnDisk(() => Remember(address, MediaCacheSettings.ComputeMD5(File.ReadAllBytes(path))));
        return isKnown && settings.CheckMD5(address);
    }

    /// <summary>Runs a load once those before it of the same address have called <see cref="EndTurn"/>.</summary>
    public void AwaitTurn(string address, Action load)
    {
        if (mWaitingLoads.TryAdd(address, [])) load();
        else mWaitingLoads[address].Enqueue(load);
    }

    public void EndTurn(string address)
    {
        if (mWaitingLoads[address].TryDequeue(out var next)) next();
        else mWaitingLoads.Remove(address);
    }

    /// <summary>Decodes a disk copy. A damaged one is deleted, so that the next load fetches the file.</summary>
    public void LoadDisk<T>(string address, Func<byte[], T> decode, Action<T> loaded, Action<Exception> failed)
    {
        var (path, cipher) = (PathOf(address), EncryptionUtils.Cipher);
        var expected = mHashed.Add(address) ? settings.GetLocalMD5(address) : null;
        mWorker.Run(Read, loaded, error =>
        {
            Delete(address);
            failed(error);
        });

        T Read()
        {
            // The cipher notices damage only in the last block, and nothing decodes a video.
            var file = File.ReadAllBytes(path);
            return expected is null || expected == MediaCacheSettings.ComputeMD5(file)
                ? decode(cipher.Decrypt(file))
                : throw new InvalidDataException($"The disk copy of '{address}' is damaged.");
        }
    }

    /// <summary>Decodes a fetched file. Only one that proves sound becomes the disk copy.</summary>
    public void Receive<T>(
        string address, byte[] file, bool keepsCopy, Func<byte[], T> decode, Action<T> loaded, Action<Exception> failed)
    {
        var cipher = EncryptionUtils.Cipher;
        mWorker.Run(() => decode(cipher.Decrypt(file)), Decoded, failed);

        void Decoded(T value)
        {
            mFailuresInARow.Remove(address);
            if (keepsCopy) Store(address, file, () => loaded(value));
            else loaded(value);
        }
    }

    /// <summary>Runs a fetch at once, or after a pause when its address keeps failing.</summary>
    public void Pace(string address, Action fetch)
    {
        var failures = mFailuresInARow.GetValueOrDefault(address);
        if (failures > 0 && failures % FailuresBetweenPauses == 0) Timers.Once(PauseSeconds, fetch);
        else fetch();
    }

    /// <summary>Counts a fetch that came to nothing. Only the first of a row is logged.</summary>
    public void NoteFailure(string address, Exception error, bool ignoreNotFound)
    {
        var failures = mFailuresInARow[address] = mFailuresInARow.GetValueOrDefault(address) + 1;
        var isIgnored = ignoreNotFound && error is HttpRequestException { StatusCode: HttpStatusCode.NotFound };
        if (failures == 1 && !isIgnored) settings.Warn($"Can not load '{address}': {error.Message}");
    }

    public void Delete(string address)
    {
        var path = PathOf(address);
        settings.CurrentDicFilesMd5.Remove(address);
        if (File.Exists(path)) settings.TryOnDisk(() => File.Delete(path));
    }

    public void DeleteAll()
    {
        if (Directory.Exists(Location)) settings.TryOnDisk(() => Directory.Delete(Location, recursive: true));
    }

    private void Store(string address, byte[] file, Action then)
    {
        var path = PathOf(address);
        mWorker.Run(Write, Written, Refused);

        string Write()
        {
            AtomicFile.Write(path, file);
            return MediaCacheSettings.ComputeMD5(file);
        }

        void Written(string md5)
        {
            Remember(address, md5);
            then();
        }

        void Refused(Exception error)
        {
            settings.Warn($"Can not keep a copy of '{address}': {error.Message}");
            then();
        }
    }

    private void Remember(string address, string md5)
    {
        settings.AddLocalMD5(address, md5);
        mHashed.Add(address);
    }

    private string PathOf(string address) =>
        Path.Combine(Location, MediaCacheSettings.ComputeMD5(Encoding.UTF8.GetBytes(address)));
}
