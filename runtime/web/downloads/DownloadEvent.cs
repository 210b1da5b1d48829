namespace Pellory.Runtime;

/// <summary>News of one download.</summary>
public abstract class DownloadEvent<TSelf> : TypedEvent<TSelf> where TSelf : DownloadEvent<TSelf>
{
    private protected DownloadEvent(Download download)
    {
        SerialId = download.SerialId;
        Path = download.Path;
        Address = download.Address;
        CurrentLength = download.ReportedLength;
        UserData = download.UserData;
    }

    public int SerialId { get; }

    public string Path { get; }

    public string Address { get; }

    /// <summary>The bytes received so far.</summary>
    public long CurrentLength { get; }

    public object? UserData { get; }
}

/// <summary>A download has got its turn.</summary>
public sealed class DownloadStarted : DownloadEvent<DownloadStarted>
{
    internal DownloadStarted(Download download) : base(download) { }
}

/// <summary>More of a download has arrived.</summary>
public sealed class DownloadUpdated : DownloadEvent<DownloadUpdated>
{
    internal DownloadUpdated(Download download) : base(download) { }
}

/// <summary>A download's file is whole and in its place.</summary>
public sealed class DownloadSucceeded : DownloadEvent<DownloadSucceeded>
{
    internal DownloadSucceeded(Download download) : base(download) { }
}

/// <summary>A download has ended without touching its file.</summary>
public sealed class DownloadFailed : DownloadEvent<DownloadFailed>
{
    internal DownloadFailed(Download download, string errorMessage) : base(download) => ErrorMessage = errorMessage;

    public string ErrorMessage { get; }
}
