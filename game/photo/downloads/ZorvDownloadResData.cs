namespace Arrow;

/// <summary>One file that was asked for. It is also the payload of the notifications about that file.</summary>
public sealed class ZorvDownloadResData
{
    /// <summary>How often its fetch has failed.</summary>
    public int DownLoadCount;

    public string ResName = "";
    public ResType DownLoadType;

    /// <summary>A full address or, for a packaged file, a path under the modules' folder.</summary>
    public string FilePath = "";

    /// <summary>Above 0 is urgent.</summary>
    public int Priority;

    /// <summary>The encoded id when a record asks for its picture; otherwise the row's Id.</summary>
    public int PhotoId;

    public bool IsLocal;
    public bool IsAB;
    public PhotoTableType PhotoType;
}

/// <summary>How many bytes of a packaged file's update have arrived.</summary>
public sealed record ZorvDownloadProgressData(string ResGroup, long CurProgress, long AllProgress);
