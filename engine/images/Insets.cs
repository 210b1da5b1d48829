namespace Pellory.Engine;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    /// <summary>Reads "left,top,right,bottom", as a node's inset is written, or one number for all.</summary>
    public static Insets Parse(string text)
    {
        var numbers = NumberList.Vector4(text);
        return new Insets(Left: numbers.X, Top: numbers.Y, Right: numbers.Z, Bottom: numbers.W);
    }
}
