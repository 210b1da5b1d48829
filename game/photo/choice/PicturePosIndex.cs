namespace Arrow;

/// <summary>The slots of a choice: the four that are shown, and a spare for each row.</summary>
public enum PicturePosIndex
{
    None = -1,
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
    RefrshTop = 4,
    RefrshBottom = 5,
}
