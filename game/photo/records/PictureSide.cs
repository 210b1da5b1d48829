namespace Arrow;

/// <summary>The content group that a picture is offered to.</summary>
public enum PictureSide
{
    None = 0,
    A = 1,
    B = 2,
}
