namespace Pellory.Runtime;

/// <summary>Downloads, checks and stores the files that groups lack, one group after another.</summary>
internal sealed class ResourceUpdater(ResourceComponent owner, ResourceStore store, ResourceCatalog catalog)
{
    private readonly Queue<(string Group, Action<string, bool> Done)> requests = new();
    private readonly HashSet<FileUpdate> files = [];
    private bool isUpdating;
    private bool hasFailed;

    private static DownloadComponent Downloads => AppRuntime.Require<DownloadComponent>();

    public void Add(string group, Action<string, bool> done) => requests.Enqueue((group, done));

    public void Update()
    {
        if (!isUpdating && requests.TryPeek(out var next)) Begin(next.Group);
        if (!isUpdating || files.Count > 0) return;

        isUpdating = false;
        var (group, done) = requests.Dequeue();
        done(group, !hasFailed);
    }

    private void Begin(string group)
    {
        var resources = catalog.FindGroup(group);
        isUpdating = true;
        hasFailed = resources.Count == 0 && catalog.Locate(group) is null;
        foreach (var resource in resources)
        {
            if (resource.File is null) Fetch(group, resource, retryCount: 0);
        }
    }

    private void Fetch(string group, ListedResource resource, int retryCount)
    {
        var entry = resource.Entry;
        var download = new Download(owner.AddressOf(entry.RemoteName), store.DownloadPath(entry))
        {
            MaxLength = entry.CompressedLength,
            Accept = compressed => Unpack(entry, compressed),
        };
        var file = new FileUpdate(group, resource, download, retryCount);
        download.Started = () => Send(new ResourceUpdateStarted(file));
        download.Progressed = () => Send(new ResourceUpdateChanged(file));
        download.Ended = error => End(file, error);
        files.Add(file);

        // A retry goes first, so that a dead server is found out after a few files and not after all of them.
        Downloads.Add(download, priority: retryCount);
    }

    private static byte[] Unpack(ResourceEntry entry, byte[] compressed)
    {
        var plain = ResourceCompression.Unpack(compressed, entry.Length);
        return compressed.Length == entry.CompressedLength && entry.Matches(plain)
            ? plain
            : throw new InvalidDataException("The file does not have the listed length and hash.");
    }

    private void End(FileUpdate file, string? error)
    {
        files.Remove(file);
        if (error is null)
        {
            file.Resource.File = file.Download.Path;
            Send(new ResourceUpdateSucceeded(file));
            return;
        }

        if (file.RetryCount < owner.UpdateRetryCount) Fetch(file.Group, file.Resource, file.RetryCount + 1);
        else GiveUp();

        Send(new ResourceUpdateFailed(file, error, owner.UpdateRetryCount));
    }

    /// <summary>Ends the group being updated as failed, in the next update.</summary>
    public void Abandon()
    {
        if (isUpdating) GiveUp();
    }

    private void GiveUp()
    {
        hasFailed = true;
        foreach (var file in files) Downloads.RemoveDownload(file.Download.SerialId);
        files.Clear();
    }

    // At once rather than queued, so that a group's events all come before its completion.
    private void Send(RuntimeEvent e) => AppRuntime.Require<EventComponent>().Send(owner, e);
}

/// <summary>One attempt at one file of a group.</summary>
internal sealed record FileUpdate(string Group, ListedResource Resource, Download Download, int RetryCount);
