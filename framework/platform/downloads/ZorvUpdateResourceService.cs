namespace Zorv;

/// <summary>
/// Updates resource groups one at a time, the highest priority first. A callback hears a failure for each attempt at a
/// file that will be retried, and then one success or one failure for the whole group.
/// </summary>
public partial class ZorvUpdateResourceService : ZorvInstance<ZorvUpdateResourceService>
{
    private const int ExtensionLength = 4;

    /// <summary>The queue, in order of request.</summary>
    private readonly List<ResDownloadData> mDownloadDatas = [];

    /// <summary>How many groups may update at once.</summary>
    private readonly int mDownLoadTatolCount = 1;

    private int mDownLoadCount;

    private ZorvUpdateResourceService()
    {
    }

    /// <summary>A group that is queued already only takes the new priority: the new callbacks are dropped.</summary>
    public void UpdateResources(
        string resourceGroupName,
        ResDownloadCallBack? callBack,
        int priority = 0,
        ResDownloadCallBack? callBack2 = null)
    {
        if (mDownloadDatas.Count == 0)
        {
            Subscribe();
            ForgetProgress();
        }

        if (Find(resourceGroupName) is { } queued)
        {
            queued.Priority = priority;
            ZorvDebug.LogDR(
                "Resources: The resource {0} is already in the Resources download queue", resourceGroupName);
            return;
        }

        var request = ResDownloadData.Create(resourceGroupName, priority, callBack + callBack2);
        mDownloadDatas.Add(request);
        ResDownload(request, "");
    }

    public void CancelCallBack(string groupName, ResDownloadCallBack? callBack) =>
        Find(groupName)?.CallBack -= callBack;

    /// <summary>A path's file name, less an extension of three letters.</summary>
    public string GetGroupName(string name)
    {
        var groupName = name[(name.LastIndexOf('/') + 1)..^ExtensionLength];
        ZorvDebug.LogD("Resources: groupName={0}", groupName);
        return groupName;
    }

    /// <summary>Starts a request, unless another is running.</summary>
    public void ResDownload(ResDownloadData? data, string lastResName)
    {
        if (data is not { IsDownload: false } || mDownLoadCount >= mDownLoadTatolCount) return;

        mDownLoadCount++;
        ZorvDebug.Log(lastResName.IsNullOrEmpty()
            ? $"Resources: start downloading {data.GroupName}"
            : $"Resources: successfully downloaded {lastResName}, starting to download {data.GroupName}");
        data.IsDownload = true;
        ZorvGameEntryBase.Resource.UpdateResources(data.GroupName, OnGroupCompleted);
    }

    /// <summary>Takes a request out of the queue for good.</summary>
    public void ResRmove(ResDownloadData data)
    {
        ResFailure(data);
        mDownloadDatas.Remove(data);
        ForgetFilesOf(data);
        data.Release();
    }

    /// <summary>Marks a request as not running, which makes room for another.</summary>
    public void ResFailure(ResDownloadData data)
    {
        if (data.IsDownload) mDownLoadCount--;
        data.IsDownload = false;
    }

    public override void DoDestroy()
    {
        mDownloadDatas.Clear();
        ForgetProgress();
        mDownLoadCount = 0;
    }

    private ResDownloadData? Find(string groupName) => mDownloadDatas.Find(each => each.GroupName == groupName);

    private void OnGroupCompleted(string groupName, bool hasSucceeded)
    {
        ZorvDebug.LogD("Resources: update {0} complete.", groupName);
        if (Find(groupName) is { } request) Complete(request, hasSucceeded);

        if (mDownloadDatas.Count > 0)
        {
            ResDownload(mDownloadDatas.Where(each => !each.IsDownload).MaxBy(each => each.Priority), groupName);
            return;
        }

        Unsubscribe();
        ForgetProgress();
    }

    // The callbacks find the group out of the queue, so that they can ask for it again, but its place still taken,
    // so that what they ask for waits its turn.
    private void Complete(ResDownloadData request, bool hasSucceeded)
    {
        var groupName = request.GroupName;
        if (hasSucceeded) ZorvDebug.LogD("Resources: successfully downloaded assets {0} without any errors", groupName);
        else ZorvDebug.LogDR("Resources: successfully downloaded assets {0} with errors", groupName);

        mDownloadDatas.Remove(request);
        var status = hasSucceeded ? CallBackStatus.CALL_SUCCESS : CallBackStatus.CALL_FALIED;
        Guard.Run(() => Tell(request, status, groupName));
        ResRmove(request);
    }
}
