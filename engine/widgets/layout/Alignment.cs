namespace Pellory.Engine;

/// <summary>Where content sits in a rectangle: three rows of three, from the top left.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
