namespace Arrow;

/// <summary>A picture of a novice gift.</summary>
public sealed class ZorvPhotoInfoNoviceGiftInfo : ZorvPhotoRow
{
    public int PhotoType { get; set; }

    public int SubType { get; set; }

    public int PictureSide { get; set; }

    /// <summary>The BeginnerGiftInfo row it belongs to.</summary>
    public int ThemeType { get; set; }

    public string PhotoPic { get; set; } = "";

    public string VideoUrl { get; set; } = "";

    public int NoviceGiftId { get; set; }

    public string Model { get; set; } = "";
}
