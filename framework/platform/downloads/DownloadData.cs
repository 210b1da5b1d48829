namespace Zorv;

/// <summary>One file download, and who hears of it.</summary>
public class DownloadData
{
    public int SerialId;
    public string DownloadUri = "";
    public string DownloadPath = "";

    /// <summary>The bytes that were there already when the download started.</summary>
    public long TotalLength;

    public long CurrentLength;
    public Action<CallBackStatus, DownloadData>? Action;
}
