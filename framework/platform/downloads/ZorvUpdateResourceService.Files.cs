/*
 * Follows the files of a resource group through four runtime events and reports to the group's
 * callback. OnFileStarted takes a pooled UpdateData, links it to the request found by group name
 * and adds it to the list; later events find it there by file name. Tell sends the two shared
 * length fields, so a handler sets them before it reports progress. A record leaves the list when
 * its file fails or when its request or all progress is forgotten, and then goes back to the pool.
 */
namespace Zorv;

// Follows the files of the running group.
public partial class ZorvUpdateResourceService
{
    private const string FailureLine =
        "Resources: Update '{0}' failure from '{1}' with error message '{2}', retry count '{3}'.";

    /// <summary>
    /// The list owns its pooled records: whatever is taken out must be returned to the pool, and
    /// not used afterwards.
    /// </summary>
    private readonly List<UpdateData> mUpdateData = [];
    /// <summary>
    /// With mCurLength, the numbers of the file reported last, not a sum over the group.
    /// </summary>
    private long mTotalLength;
    private long mCurLength;
    private bool mIsSubscribed;

    public void Subscribe()
    {
        // The flag makes a repeated call harmless, as the handlers would otherwise be subscribed
        // twice.
        if (!mIsSubscribed) ForEachFileEvent(ZorvGameEntryBase.Event.Subscribe);
        mIsSubscribed = true;
    }

    public void Unsubscribe()
    {
        if (mIsSubscribed) ForEachFileEvent(ZorvGameEntryBase.Event.Unsubscribe);
        mIsSubscribed = false;
    }

    /// <summary>
    /// Serves both directions, so the events subscribed and unsubscribed stay the same set. A new
    /// file event needs adding only here.
    /// </summary>
    private void ForEachFileEvent(Action<int, EventHandler<RuntimeEvent>> change)
    {
        change(ResourceUpdateStarted.EventId, OnFileStarted);
        change(ResourceUpdateChanged.EventId, OnFileChanged);
        change(ResourceUpdateSucceeded.EventId, OnFileSucceeded);
        change(ResourceUpdateFailed.EventId, OnFileFailed);
    }

    private void OnFileStarted(object? sender, RuntimeEvent e)
    {
        var file = (ResourceUpdateStarted)e;
        if (ProgressOf(file.Name) is { } earlier)
        {
            ZorvDebug.LogW("Resources: update '{0}' is invalid.", file.Name);
            earlier.Length = 0;
        }

        ZorvDebug.LogD("Resources: update {0} start.", file.Group);
        (mCurLength, mTotalLength) = (0, file.CompressedLength);
        var progress = UpdateData.Create(file.Name, file.Group, file.CompressedLength);
        // May be null when no request has that group name; the record is kept all the same, and
        // Tell then reports to nobody.
        progress.DownloadData = Find(file.Group);
        mUpdateData.Add(progress);
        Tell(progress.DownloadData, CallBackStatus.CALL_START, file.Name);
    }

    private void OnFileChanged(object? sender, RuntimeEvent e)
    {
        var file = (ResourceUpdateChanged)e;
        // A file without a record, for example one that started before the subscription, is
        // skipped.
        if (ProgressOf(file.Name) is not { } progress) return;

        // Several files of a group download side by side, so the total must be this one's.
        progress.Length = file.CurrentLength;
        (mCurLength, mTotalLength) = (progress.Length, progress.TotalLength);
        // Reads the pair set just above: at 300 of 1000 bytes the callback gets 300 and 1000.
        Tell(progress.DownloadData, CallBackStatus.CALL_UPDATE, file.Name);
    }

    private void OnFileSucceeded(object? sender, RuntimeEvent e)
    {
        var file = (ResourceUpdateSucceeded)e;
        ZorvDebug.LogD("Resources: Update '{0}' success.", file.Name);
        if (ProgressOf(file.Name) is not { } progress) return;

        // Only the final length is noted. The callback is not told about a single file's success,
        // and the record stays in the list.
        progress.Length = file.CompressedLength;
        ZorvDebug.LogD("Resources: Success={0}={1}", file.Group, progress.Length);
    }

    private void OnFileFailed(object? sender, RuntimeEvent e)
    {
        var file = (ResourceUpdateFailed)e;
        if (Find(file.Group) is not { } request)
        {
            ZorvDebug.LogD("Resources: Update failure but downloadData not found for group '{0}'.", file.Group);
        }
        else if (file.RetryCount < file.TotalRetryCount)
        {
            // Attempts remain, so the callback hears of a failure that is not yet final: a retry
            // count of 1 out of 3 comes here, 3 out of 3 goes to the branch below.
            ZorvDebug.LogD(FailureLine, file.Name, file.Address, file.ErrorMessage, file.RetryCount);
            Tell(request, CallBackStatus.CALL_FALIED, file.Group);
        }
        else
        {
            // The group's completion follows, and tells the callbacks.
            ZorvDebug.LogE(FailureLine, file.Name, file.Address, file.ErrorMessage, file.RetryCount);
        }

        // Runs after all three branches, so the record is dropped even if its group has no request
        // any more.
        if (ProgressOf(file.Name) is not { } progress) return;

        ZorvDebug.LogD("Resources: mUpdateData Remove {0}", file.Name);
        Forget(progress);
    }

    /// <summary>
    /// Does nothing without a request or a callback, so callers need not check for either.
    /// </summary>
    private void Tell(ResDownloadData? request, CallBackStatus status, string name) =>
        request?.CallBack?.Invoke(status, mCurLength, mTotalLength, name);

    private UpdateData? ProgressOf(string fileName)
    {
        foreach (var progress in mUpdateData)
        {
            if (progress.mPathName == fileName) return progress;
        }

        return null;
    }

    /// <summary>
    /// FindAll builds a separate list, which lets Forget remove entries from mUpdateData during the
    /// loop. Records are matched by the request object itself, not by the group's name.
    /// </summary>
    private void ForgetFilesOf(ResDownloadData request) =>
        mUpdateData.FindAll(progress => progress.DownloadData == request).ForEach(Forget);

    private void Forget(UpdateData progress)
    {
        // Taken out before it is returned: a record still listed could be reused for another file
        // and then be found here under that name.
        mUpdateData.Remove(progress);
        ReferencePool.Return(progress);
    }

    private void ForgetProgress()
    {
        // Returns the records before the list is cleared, as the list is what still refers to
        // them.
        mUpdateData.ForEach(ReferencePool.Return);
        mUpdateData.Clear();
        mCurLength = mTotalLength = 0;
    }
}
