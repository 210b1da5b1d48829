/*
 * Starts single file downloads and passes their events on to the callback given for each.
 * AddDownload stores a DownloadData under the serial id that the download component returns, and
 * the handlers find it again by that id, update its lengths and invoke its Action. InitData has to
 * run first, since it subscribes the handlers.
 */
namespace Zorv;

/// <summary>Downloads single files into the shared storage, and tells each one's callback how it goes.</summary>
public class ZorvDownloadService : ZorvInstance<ZorvDownloadService>
{
    private readonly Dictionary<int, DownloadData> mDictionary = [];

    private ZorvDownloadService()
    {
    }

    /// <summary>
    /// Meant to run once: each call subscribes four new handlers, and a second set would tell the
    /// callbacks everything twice.
    /// </summary>
    public override void InitData()
    {
        On<DownloadStarted>(OnStarted);
        On<DownloadUpdated>(OnUpdated);
        On<DownloadSucceeded>(OnSucceeded);
        On<DownloadFailed>(OnFailed);
    }

    /// <param name="downloadPath">A folder within the shared storage.</param>
    public void AddDownload(
        string downloadPath,
        string fileName,
        string downloadUri,
        object? userData,
        Action<CallBackStatus, DownloadData>? action)
    {
        // The two parts are joined as they stand; no separator is added here.
        var path = ZorvFileUtils.GetCustomPath(downloadPath) + fileName;
        ZorvDebug.Log($"path={path}");
        var serialId = ZorvGameEntryBase.Download.AddDownload(path, downloadUri, userData);
        // The id exists only after the download was added, so an event raised before this line
        // would find no entry and be passed over.
        mDictionary[serialId] =
            new DownloadData { SerialId = serialId, DownloadUri = downloadUri, DownloadPath = path, Action = action };
    }

    private static void OnStarted(DownloadStarted e, DownloadData data)
    {
        // This is the length at the start and not the file's full size, so no percentage can be
        // worked out from it.
        data.TotalLength = e.CurrentLength;
        data.Action?.Invoke(CallBackStatus.CALL_START, data);
    }

    private static void OnUpdated(DownloadUpdated e, DownloadData data)
    {
        data.CurrentLength = e.CurrentLength;
        data.Action?.Invoke(CallBackStatus.CALL_UPDATE, data);
    }

    private static void OnSucceeded(DownloadSucceeded e, DownloadData data)
    {
        // Set before the callback runs, so that it sees the final length.
        data.CurrentLength = e.CurrentLength;
        data.Action?.Invoke(CallBackStatus.CALL_SUCCESS, data);
        ZorvDebug.Log($"DownloadSuccess={e.Address}");
    }

    private static void OnFailed(DownloadFailed e, DownloadData data)
    {
        ZorvDebug.Log(
            $"Download failure, download serial id '{e.SerialId}', download path '{e.Path}', "
            + $"download uri '{e.Address}', error message '{e.ErrorMessage}'.");
        // The callback gets no error text, which goes only to the log; CurrentLength still holds
        // the last update.
        data.Action?.Invoke(CallBackStatus.CALL_FALIED, data);
    }

    private void On<T>(Action<T, DownloadData> handle) where T : DownloadEvent<T> =>
        ZorvGameEntryBase.Event.Subscribe(TypedEvent<T>.EventId, (_, e) =>
        {
            // Events whose serial id is not in the dictionary, such as downloads started
            // elsewhere, are ignored.
            if (e is T news && mDictionary.TryGetValue(news.SerialId, out var data)) handle(news, data);
        });
}
