namespace Zorv;

/// <summary>
/// Hears how a group's update goes. The lengths are those of the current file; the name is that file's at a start or
/// an update, and the group's at a success or a failure.
/// </summary>
public delegate void ResDownloadCallBack(CallBackStatus status, long current, long total, string name);

/// <summary>A request to update one resource group, waiting or running.</summary>
public class ResDownloadData : IPooled
{
    public string GroupName = "";

    /// <summary>Whether its update is running.</summary>
    public bool IsDownload;

    /// <summary>The higher goes first.</summary>
    public int Priority;

    public ResDownloadCallBack? CallBack;

    public static ResDownloadData Create(string groupName, int priority, ResDownloadCallBack? callBack)
    {
        var data = ReferencePool.Take<ResDownloadData>();
        (data.GroupName, data.Priority, data.CallBack, data.IsDownload) = (groupName, priority, callBack, false);
        return data;
    }

    public void Clear()
    {
        CallBack = null;
        IsDownload = false;
    }

    public void Release() => ReferencePool.Return(this);
}
