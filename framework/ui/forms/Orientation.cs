namespace Zorv;

/// <summary>Which way the screen is held.</summary>
public enum Orientation
{
    LANDSCAPE = 1,
    PORTRAIT = 2,
}
