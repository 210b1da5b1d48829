/*
 * Tracks requested files in two lists, pending and finished, matched by FilePath. A request for a
 * file already present goes straight to the finished list; otherwise it is queued and fetched,
 * through the resource loader or, for packaged files, the update service. OnResult then moves the
 * entry to the finished list or queues it again with one more failure, and listeners hear of it
 * through EventId_DownloadResource.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// Fetches pictures and videos ahead of their use and announces every result. It never retries by itself: a failed file
/// stays pending until somebody asks for it again.
/// </summary>
public sealed partial class ZorvDownloadResourceService : ZorvInstance<ZorvDownloadResourceService>
{
    private const string ModulesRoot = "Modules";
    private const int MostFailuresWhileUrgent = 3;

    /// <summary>
    /// Holds files until they succeed or are forgotten, failed ones included. Its order does not
    /// decide when a fetch starts, as Fetch runs at once on each request.
    /// </summary>
    private readonly List<ZorvDownloadResData> PreDownList = [];
    private readonly List<ZorvDownloadResData> mDownSuccessList = [];

    private ZorvDownloadResourceService()
    {
    }

    private static ZorvResourceLoaderComponent Loader => ZorvGameEntryBase.ResourceLoader;

    public void AddPreLoadRes(
        ResType type, int PhotoId, string ResName, string url, bool isAb, bool IsLocal, int priority) =>
        AddPreLoadRes(type, PhotoId, ResName, url, isAb, PhotoTableType.None, IsLocal, priority);

    public void AddPreLoadRes(
        ResType type, int PhotoId, string ResName, string url, bool isAb, PhotoTableType tableType, bool IsLocal,
        int priority) =>
        AddPreLoadRes(CreatDownloadResData(type, PhotoId, ResName, url, isAb, tableType, IsLocal, priority));

    public void AddPreLoadRes(List<ZorvDownloadResData> list) => list.ForEach(AddPreLoadRes);

    /// <summary>
    /// A file is announced once in a run, so whoever means to wait for it asks <see cref="IsResExist"/> first.
    /// </summary>
    public void AddPreLoadRes(ZorvDownloadResData data)
    {
        if (IndexOf(mDownSuccessList, data.FilePath) >= 0) return;

        if (IsResExist(data.FilePath, data.DownLoadType, data.IsLocal))
        {
            Finish(data);
            return;
        }

        // Queued before fetching, because OnResult ignores a path that is not pending. Asking
        // again adds no second entry but does fetch again: a file asked for with priority 0 and
        // then 1 keeps its entry at 0, while the loader receives 1.
        if (IndexOf(PreDownList, data.FilePath) < 0) Enqueue(data);
        Fetch(data);
    }

    public bool IsResExist(string PathUrl, ResType resType, bool IsLocal) => IsPackaged(resType, IsLocal)
        ? ZorvGameEntryBase.Resource.HasAsset(AssetPath(PathUrl)) == AssetPresence.Present
        : Loader.HasDownResource(PathUrl, resType);

    /// <summary>Whether a file of that name is among the pending ones or else among the finished ones.</summary>
    public bool CheckDownLoadList(string ResName, bool isDownLoadList) =>
        (isDownLoadList ? PreDownList : mDownSuccessList).Exists(entry => entry.ResName == ResName);

    /// <summary>Forgets a file, so that it is fetched and announced anew when it is next asked for.</summary>
    public void RemoveFailedResource(string filePath)
    {
        // A result that arrives after this finds no entry and is ignored. Only the records go; if
        // the file itself is still present, the next request announces success without a fetch.
        PreDownList.RemoveAll(entry => entry.FilePath == filePath);
        mDownSuccessList.RemoveAll(entry => entry.FilePath == filePath);
    }

    /// <summary>
    /// This is the live list, not a copy, so requests and results change it; adding or removing
    /// entries while a caller enumerates it makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<ZorvDownloadResData> GetPreDownList() => PreDownList;

    /// <summary>A new request, with no failure yet, for the file at the address.</summary>
    private static ZorvDownloadResData CreatDownloadResData(
        ResType type, int PhotoId, string ResName, string url, bool isAb, PhotoTableType tableType, bool IsLocal,
        int priority) =>
        new()
        {
            DownLoadType = type,
            PhotoId = PhotoId,
            ResName = ResName,
            FilePath = url,
            IsAB = isAb,
            PhotoType = tableType,
            IsLocal = IsLocal,
            Priority = priority,
        };

    /// <summary>
    /// ResType.None counts as packaged even when isLocal is false.
    /// </summary>
    private static bool IsPackaged(ResType type, bool isLocal) => isLocal || type == ResType.None;

    private static string AssetPath(string filePath) => ZorvAssetUtility.GetModuleFullPathAsset(filePath, ModulesRoot);

    private static int IndexOf(List<ZorvDownloadResData> list, string filePath) =>
        list.FindIndex(entry => entry.FilePath == filePath);

    private void Enqueue(ZorvDownloadResData data)
    {
        // With priority 1, failures 1 to 3 put the entry back at the front; the fourth makes 4 <=
        // 3 false and sends it to the end. Urgent files queued as A, B, C stand as C, B, A.
        var isUrgent = data.Priority > 0 && data.DownLoadCount <= MostFailuresWhileUrgent;
        PreDownList.Insert(isUrgent ? 0 : PreDownList.Count, data);
    }

    private void Fetch(ZorvDownloadResData data)
    {
        var path = data.FilePath;
        if (!IsPackaged(data.DownLoadType, data.IsLocal))
        {
            Loader.PreDownload(path, data.DownLoadType, (status, _, _) => OnResult(status, path), data.Priority);
            return;
        }

        ZorvUpdateResourceService.Instance.TryUpdateResources(AssetPath(path), (status, current, total, name) =>
        {
            // Progress leaves both lists untouched; other statuses go to OnResult.
            if (status == CallBackStatus.CALL_UPDATE)
                Announce(DownloadResource_UpDate, new ZorvDownloadProgressData(name, current, total));
            else
                OnResult(status, path);
        });
    }

    private void OnResult(CallBackStatus status, string filePath)
    {
        var index = IndexOf(PreDownList, filePath);
        // After repeated requests, the first success removes the entry, so later results are
        // dropped and success is announced once. A status other than success or failure leaves the
        // entry pending.
        if (index < 0 || status is not (CallBackStatus.CALL_SUCCESS or CallBackStatus.CALL_FALIED)) return;

        var entry = PreDownList[index];
        PreDownList.RemoveAt(index);
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            Finish(entry);
            return;
        }

        // Counted before Enqueue, which reads the number to choose the place. Queuing comes before
        // the announcement, so a listener that asks again at once finds the entry pending and adds
        // no duplicate.
        entry.DownLoadCount++;
        Enqueue(entry);
        Announce(DownloadResource_Fail, entry);
    }

    private void Finish(ZorvDownloadResData data)
    {
        // Recorded before announcing, so a listener that requests the same file again is turned
        // away by AddPreLoadRes instead of causing another announcement.
        mDownSuccessList.Add(data);
        Announce(DownloadResource_Success, data);
    }

    /// <summary>
    /// The key tells listeners the payload type: ZorvDownloadProgressData for an update,
    /// ZorvDownloadResData for success or failure.
    /// </summary>
    private void Announce(string key, object payload) =>
        ZorvNotification.Push(this, EventId_DownloadResource, key, payload);
}
