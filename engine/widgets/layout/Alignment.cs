namespace Pellory.Engine;

/// <summary>Where a layout group gathers its children: three rows of three, from the top left.</summary>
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
