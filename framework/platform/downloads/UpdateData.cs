namespace Zorv;

/// <summary>The progress of one file of the group that is being updated, in compressed bytes.</summary>
public class UpdateData : IPooled
{
    /// <summary>The file's name in the version list.</summary>
    public string mPathName = "";

    public ResDownloadData? DownloadData;
    public string GroupName = "";
    public int Length;
    public int TotalLength;

    public static UpdateData Create(string pathName, string groupName, int totalLength)
    {
        var data = ReferencePool.Take<UpdateData>();
        (data.mPathName, data.GroupName, data.TotalLength) = (pathName, groupName, totalLength);
        return data;
    }

    public void Clear()
    {
        mPathName = GroupName = "";
        DownloadData = null;
        Length = TotalLength = 0;
    }
}
