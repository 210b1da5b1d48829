namespace Arrow;

/// <summary>A picture of the infinite gift, which hands them out in file order.</summary>
public sealed class ZorvPhotoInfoInfinityPackage : ZorvPhotoRow
{
    public int PhotoType { get; set; }

    public int PictureSide { get; set; }

    public int SubType { get; set; }

    public int ThemeType { get; set; }

    public string BgPic { get; set; } = "";

    public string PhotoPic { get; set; } = "";

    public string VideoUrl { get; set; } = "";

    public string Model { get; set; } = "";
}
