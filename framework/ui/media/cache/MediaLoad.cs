namespace Zorv;

/// <summary>
/// One load of the media cache: from memory, else from disk, else from the server. It begins in the next frame, so
/// that it can be set up first. A listener for something that has already happened is called at once.
/// </summary>
/// <remarks>With the memory cache off, the value belongs to whoever receives it.</remarks>
public sealed class MediaLoad<T> where T : class
{
    private readonly string mAddress;
    private readonly MediaRecipe<T> mRecipe;
    private readonly Milestone<T> mFromMemory = new();
    private readonly Milestone<bool> mReadingDisk = new();
    private readonly Milestone<T> mFromDisk = new();
    private readonly Milestone<bool> mFetching = new();
    private readonly Milestone<T> mFromSource = new();
    private readonly Milestone<T> mLoaded = new();
    private readonly Milestone<bool> mCanceled = new();
    private readonly Milestone<Exception> mFailed = new();
    private readonly Milestone<bool> mCompleted = new();
    private readonly CancellationTokenRegistration mCancellation;
    private readonly TimeSpan mTimeout = MediaCache.Settings.timeout;
    private readonly bool mIgnoreNotFound;
    private bool mUseMemoryCache = MediaCache.Settings.useMemoryCache;
    private bool mUseDiskCache = MediaCache.Settings.useDiskCache;
    private MediaFetch? mFetch;
    private bool mHasTurn;
    private bool mHasEnded;

    internal MediaLoad(string address, MediaRecipe<T> recipe, bool ignoreNotFound, CancellationToken cancel)
    {
        mAddress = address;
        mRecipe = recipe;
        mIgnoreNotFound = ignoreNotFound;
        mCancellation = cancel.Register(() => Workers.Post(Cancel));
        Workers.Post(() => Folder.AwaitTurn(address, Begin));
    }

    /// <summary>The format that the caller named. Decoding goes by the file's content.</summary>
    public string Format { get; internal init; } = "";

    private MediaFolder Folder => mRecipe.Folder;

    public MediaLoad<T> SetUseDiskCache(bool use)
    {
        mUseDiskCache = use;
        return this;
    }

    public MediaLoad<T> SetUseMemoryCache(bool use)
    {
        mUseMemoryCache = use;
        return this;
    }

    public MediaLoad<T> LoadedFromMemoryCache(Action<T> listener) => On(mFromMemory, listener);

    public MediaLoad<T> LoadingFromDiskCache(Action listener) => On(mReadingDisk, _ => listener());

    public MediaLoad<T> LoadedFromDiskCache(Action<T> listener) => On(mFromDisk, listener);

    public MediaLoad<T> LoadingFromSource(Action listener) => On(mFetching, _ => listener());

    public MediaLoad<T> LoadedFromSource(Action<T> listener) => On(mFromSource, listener);

    public MediaLoad<T> Loaded(Action<T> listener) => On(mLoaded, listener);

    public MediaLoad<T> Consume(Action<T> consumer) => On(mLoaded, consumer);

    /// <summary>A cancelled load neither fails nor completes.</summary>
    public MediaLoad<T> Canceled(Action listener) => On(mCanceled, _ => listener());

    public MediaLoad<T> Failed(Action<Exception> listener) => On(mFailed, listener);

    /// <summary>Hears, last of all, whether the load succeeded.</summary>
    public MediaLoad<T> Completed(Action<bool> listener) => On(mCompleted, listener);

    private void Begin()
    {
        mHasTurn = true;
        if (mHasEnded)
        {
            Folder.EndTurn(mAddress);
        }
        else if (mUseMemoryCache && mRecipe.Recall() is { } remembered)
        {
            Succeed(mFromMemory, remembered);
        }
        else if (mUseDiskCache && Folder.Contains(mAddress))
        {
            mReadingDisk.Reach(true);
            Folder.LoadDisk(mAddress, mRecipe.Decode, value => Decoded(mFromDisk, value), Fail);
        }
        else
        {
            mFetching.Reach(true);
            Folder.Pace(mAddress, Fetch);
        }
    }

    private void Fetch()
    {
        if (!mHasEnded) mFetch = MediaFetch.Start(mAddress, mTimeout, Fetched, FetchFailed);
    }

    private void Fetched(byte[] file) =>
        Folder.Receive(
            mAddress, file, mUseDiskCache, mRecipe.Decode, value => Decoded(mFromSource, value), FetchFailed);

    private void FetchFailed(Exception error)
    {
        Folder.NoteFailure(mAddress, error, mIgnoreNotFound);
        Fail(error);
    }

    private void Decoded(Milestone<T> origin, T value)
    {
        if (mHasEnded)
        {
            MediaCache.Free(value);
            return;
        }

        if (mUseMemoryCache) mRecipe.Remember(value);
        Succeed(origin, value);
    }

    private void Succeed(Milestone<T> origin, T value) => End(() =>
    {
        origin.Reach(value);
        mLoaded.Reach(value);
        mCompleted.Reach(true);
    });

    private void Fail(Exception error) => End(() =>
    {
        mFailed.Reach(error);
        mCompleted.Reach(false);
    });

    private void Cancel() => End(() => mCanceled.Reach(true));

    private void End(Action announce)
    {
        if (mHasEnded) return;

        mHasEnded = true;
        mCancellation.Unregister();
        mFetch?.Abort();
        announce();
        if (mHasTurn) Folder.EndTurn(mAddress);
    }

    private MediaLoad<T> On<TValue>(Milestone<TValue> milestone, Action<TValue> listener)
    {
        milestone.Listen(listener);
        return this;
    }

    private sealed class Milestone<TValue>
    {
        private readonly List<Action<TValue>> mListeners = [];
        private bool mIsReached;
        private TValue mValue = default!;

        public void Listen(Action<TValue> listener)
        {
            if (mIsReached) listener(mValue);
            else mListeners.Add(listener);
        }

        public void Reach(TValue value)
        {
            (mIsReached, mValue) = (true, value);
            foreach (var listener in mListeners) Guard.Run(() => listener(value));
        }
    }
}

/// <summary>What one load needs to know of its kind of media.</summary>
/// <param name="Decode">Makes the value from the plain bytes, on a worker thread.</param>
/// <param name="Recall">Finds the memory copy.</param>
/// <param name="Remember">Makes a value the memory copy.</param>
internal sealed record MediaRecipe<T>(MediaFolder Folder, Func<byte[], T> Decode, Func<T?> Recall, Action<T> Remember);
