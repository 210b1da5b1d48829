using System.Globalization;

namespace Zorv;

/// <summary>Converts colours to and from packed numbers and hexadecimal texts, both in the order ARGB.</summary>
public static class ZorvColorUtils
{
    public static readonly Color defaultColor = Color.White;

    private const float ChannelMax = 255f;
    private const int Hexadecimal = 16;

    /// <summary>A text of six digits has no alpha, and so gives a transparent colour.</summary>
    public static Color FromString(string color) => FromInt(Convert.ToUInt32(color, Hexadecimal));

    public static Color FromInt(uint color) =>
        RGBA((byte)(color >> 16), (byte)(color >> 8), (byte)color, (byte)(color >> 24));

    public static uint ToInt(Color color) =>
        (ToByte(color.A) << 24) | (ToByte(color.R) << 16) | (ToByte(color.G) << 8) | ToByte(color.B);

    public static string ToString(Color color) => ToInt(color).ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>Reads "#RRGGBB" and its kin, or a colour name; anything else gives transparent black.</summary>
    public static Color TryParseHtmlString(string? colorStr) =>
        Color.TryParse(colorStr, out var color) ? color : Color.Clear;

    public static Color RGBA(int r, int g, int b, int a) => Color.FromBytes(r, g, b, a);

    private static uint ToByte(float channel) => (byte)(int)(channel * ChannelMax);
}
