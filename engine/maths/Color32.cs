namespace Pellory.Engine;

/// <summary>A colour of four bytes, as the vertices of a mesh carry it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    public static readonly Color32 White = new(255, 255, 255);

    /// <summary>Each channel clamped to 0..1, then to the nearest of the 256 steps.</summary>
    public static Color32 From(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>Reads a colour as <see cref="Color.Parse"/> does, for layouts.</summary>
    public static Color32 Parse(string text) => From(Color.Parse(text));

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
