namespace Zorv;

/// <summary>The axes that <see cref="Flip"/> mirrors a graphic across.</summary>
public enum EFlipType
{
    Horizontal = 0,
    Vertical = 1,
    HorizontalAndVertical = 2,
}
