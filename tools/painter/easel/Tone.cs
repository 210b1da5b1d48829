namespace Pellory.Painter;

/// <summary>A colour with opacity, each from 0 to 1. A number converts to it as opaque 0xRRGGBB.</summary>
internal readonly record struct Tone(float R, float G, float B, float A = 1)
{
    public static readonly Tone White = 0xffffff;
    public static readonly Tone Lamp = 0xffd27a;

    public Tone Clear => this with { A = 0 };

    public static implicit operator Tone(int rgb) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Tone operator *(Tone a, Tone b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The colour at <paramref name="t"/> (0 to 1) along evenly spaced stops.</summary>
    public static Tone Ramp(float t, params ReadOnlySpan<Tone> stops)
    {
        float position = Unit(t) * (stops.Length - 1);
        int index = Math.Min((int)position, stops.Length - 2);
        return stops[index].Mix(stops[index + 1], position - index);
    }

    public Tone Mix(Tone other, float t) =>
        new(Lerp(R, other.R, t), Lerp(G, other.G, t), Lerp(B, other.B, t), Lerp(A, other.A, t));

    public Tone Fade(float opacity) => this with { A = A * Unit(opacity) };

    public Tone Pale(float amount) => Mix(White with { A = A }, amount);

    /// <summary>Darkens towards violet: shadows mixed with black look muddy.</summary>
    public Tone Deep(float amount) => Mix(this * new Tone(0.16f, 0.17f, 0.36f), amount);

    public SKColor ToSkia() => new(Level(R), Level(G), Level(B), Level(A));

    private static byte Level(float value) => (byte)(Unit(value) * 255 + 0.5f);
}
