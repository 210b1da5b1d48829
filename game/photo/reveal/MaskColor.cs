namespace Arrow;

/// <summary>One stored pixel of a wiped mask, each channel from 0 to 1.</summary>
public struct MaskColor
{
    public float r;
    public float g;
    public float b;
    public float a;

    public static MaskColor From(Color color) => new() { r = color.R, g = color.G, b = color.B, a = color.A };

    public readonly Color ToColor() => new(r, g, b, a);
}
