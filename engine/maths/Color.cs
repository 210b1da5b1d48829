/*
 * Holds a colour as four floats and converts it to and from bytes and text. Text carries alpha
 * last and Argb carries it first, so ToString rotates the packed value by one byte to get
 * "#RRGGBBAA". Arithmetic may leave 0 to 1; the clamp comes only when channels are packed into
 * bytes.
 */
using System.Globalization;

namespace Pellory.Engine;

/// <summary>A colour with channels from 0 to 1; alpha is not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Must stay below the colours it uses: static fields are set in textual order, and an earlier
    /// table would copy zeros. The name "green" gives half the brightness of the Green field.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White,
        ["black"] = Black,
        ["grey"] = Grey,
        ["gray"] = Grey,
        ["red"] = Red,
        ["green"] = new(0, 0.5f, 0),
        ["blue"] = Blue,
        ["yellow"] = Yellow,
        ["clear"] = Clear,
    };

    /// <summary>The channels as bytes, alpha highest.</summary>
    public uint Argb => ToByte(A) << 24 | ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a plain colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = White;
        if (text is not ['#', .. var digits]) return text is not null && Named.TryGetValue(text, out color);

        // Short forms double their digits and a missing alpha becomes opaque: "F80" turns into
        // "FF8800", then "FF8800FF".
        if (digits.Length is 3 or 4) digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6) digits += "FF";
        if (digits.Length != 8) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)) return false;

        color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBBAA".</summary>
    public override string ToString() => $"#{BitOperations.RotateLeft(Argb, 8):X8}";

    /// <summary>
    /// Adding a half before the cast rounds to the nearest step, so 0.5 gives 128. The clamp keeps
    /// the result within 255, or it would spill into the neighbouring channel in Argb.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
