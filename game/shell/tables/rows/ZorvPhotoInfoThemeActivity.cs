namespace Arrow;

/// <summary>A picture of a theme.</summary>
public sealed class ZorvPhotoInfoThemeActivity : ZorvPhotoRow
{
    public int PhotoType { get; set; }

    public int PictureSign { get; set; }

    /// <summary>The ThemeInfo row it belongs to.</summary>
    public int ThemeType { get; set; }

    public string PhotoPic { get; set; } = "";

    public string VideoUrl { get; set; } = "";

    public string Model { get; set; } = "";
}
