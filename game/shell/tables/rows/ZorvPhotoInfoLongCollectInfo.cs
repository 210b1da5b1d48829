namespace Arrow;

/// <summary>A picture of a long-running collection. No table of these is loaded.</summary>
public sealed class ZorvPhotoInfoLongCollectInfo : ZorvPhotoRow
{
    public int PhotoType { get; set; }

    public int PictureSide { get; set; }

    public int SubType { get; set; }

    public int ThemeType { get; set; }

    public string PhotoPic { get; set; } = "";

    public string VideoUrl { get; set; } = "";

    public int Progress { get; set; }
}
