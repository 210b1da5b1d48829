namespace Arrow;

/// <summary>How far the download of a record's picture has come.</summary>
public enum PhotoDownState
{
    Default = 0,
    Pending = 1,
    Downloading = 2,
    Completed = 3,
    Failed = 4,
}
