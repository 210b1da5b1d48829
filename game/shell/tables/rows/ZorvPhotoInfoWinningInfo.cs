/*
 * Takes its cells in declaration order after the Id and, in text, one note cell, so moving a
 * property misreads the table.
 */
namespace Arrow;

/// <summary>A picture of the Winning event's prize.</summary>
public sealed class ZorvPhotoInfoWinningInfo : ZorvPhotoRow
{
    public int PhotoType { get; set; }

    public int SubType { get; set; }

    public int PictureSide { get; set; }

    public int ThemeType { get; set; }

    public string PhotoPic { get; set; } = "";

    public string VideoUrl { get; set; } = "";

    public string Model { get; set; } = "";
}
