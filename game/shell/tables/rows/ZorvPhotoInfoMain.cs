namespace Arrow;

/// <summary>A picture that a level can reveal. Each region has a table of these.</summary>
public abstract class ZorvPhotoInfoMain : ZorvPhotoRow
{
    public int PhotoType { get; set; }

    public int ActivityId { get; set; }

    public int PictureSide { get; set; }

    public int PictureSign { get; set; }

    public string PhotoPic { get; set; } = "";

    public string VideoUrl { get; set; } = "";

    /// <summary>Whether the media ship in the package instead of coming from the server.</summary>
    public bool Islocal { get; set; }

    public string Model { get; set; } = "";

    /// <summary>Whole seconds that a win waits for the video.</summary>
    public int CompleteVideoTime { get; set; }
}
