namespace Pellory.Painter;

/// <summary>A time of day: the colours of the sky, and what they do to everything under it.</summary>
/// <param name="Distance">The colour of land in the middle distance.</param>
/// <param name="Shade">The colour of the nearest silhouettes.</param>
/// <param name="Tint">Multiplies the colours that things have by day.</param>
/// <param name="Day">How much of their own colour things keep, from 0 to 1.</param>
internal sealed record Light(
    Tone Zenith, Tone Sky, Tone Horizon, Tone Sun, Tone Distance, Tone Shade, Tone Tint, float Day)
{
    public static readonly Light
        Dawn = new(0x4f66c4, 0xeba3c4, 0xffe0b4, 0xfff6dd, 0x7868ac, 0x231f4a, 0xffdcd8, 0.78f),
        Morning = new(0x2f8fe0, 0x93d3f4, 0xfff3d9, 0xfffbe8, 0x5598b8, 0x0f3a48, 0xfffcf0, 1),
        Noon = new(0x1260d4, 0x48acf5, 0xd2f2ff, 0xffffff, 0x4586c4, 0x0d3350, 0xffffff, 1),
        Golden = new(0x7a88d0, 0xffcf98, 0xffd272, 0xfffbe0, 0xb06c64, 0x361c34, 0xffe6b0, 0.88f),
        Sunset = new(0x35277a, 0xd85f90, 0xffc486, 0xfff4d8, 0x8a4882, 0x1e1240, 0xffb8b0, 0.6f),
        Ember = new(0x6e1c52, 0xf05a3c, 0xffd26e, 0xfff5cc, 0xa43a4a, 0x2a0d26, 0xffb088, 0.58f),
        Twilight = new(0x12185a, 0x6846b0, 0xff9fa6, 0xffeedd, 0x4a3a8e, 0x110e34, 0xd0b0f0, 0.48f),
        Moonlit = new(0x060d33, 0x17397f, 0x5a9fd4, 0xf2f8ff, 0x1f4585, 0x060c26, 0x9cc0ff, 0.42f),
        Starry = new(0x0b0828, 0x372072, 0xa85fb8, 0xfff0f4, 0x3e2a7c, 0x0b0824, 0xbca4ff, 0.42f),
        Mint = new(0x16879e, 0x86dac8, 0xfdf6c6, 0xfffde8, 0x3f9a98, 0x0b3640, 0xf0ffe8, 0.92f),
        Peach = new(0xe8707c, 0xffb690, 0xfff0cc, 0xfffdf0, 0xc0707c, 0x45203e, 0xffe4cc, 0.85f),
        Lilac = new(0x6a6ee0, 0xc6aaf2, 0xffe3ea, 0xfffaf2, 0x8078c8, 0x27235c, 0xf4e4ff, 0.88f),
        Polar = new(0x030e20, 0x08304e, 0x1f7f8a, 0xe8fff8, 0x124a66, 0x03101e, 0x9cdcf0, 0.42f),
        Afterglow = new(0x0e3490, 0x9a7ccc, 0xffac68, 0xfff0cc, 0x504c9c, 0x101440, 0xffd4b8, 0.58f);

    /// <summary>Thirteen lights, ordered so that each differs strongly from the one before.</summary>
    public static readonly Light[] AllDay =
        [Sunset, Morning, Moonlit, Golden, Lilac, Ember, Mint, Twilight, Peach, Noon, Starry, Dawn, Afterglow];

    /// <summary>Seven lights under which things keep their own colours.</summary>
    public static readonly Light[] Bright = [Morning, Dawn, Golden, Noon, Peach, Mint, Lilac];

    /// <summary>Seven lights under which lamps and windows glow.</summary>
    public static readonly Light[] Evening = [Twilight, Afterglow, Starry, Sunset, Moonlit, Ember, Dawn];

    /// <summary>Ten lights without green in their haze, which would turn sand and red rock to mud.</summary>
    public static readonly Light[] Arid =
        [Sunset, Noon, Starry, Golden, Lilac, Ember, Twilight, Peach, Afterglow, Dawn];

    public bool IsNight => Day < 0.5f;

    public bool LampsAreLit => Day < 0.8f;

    public Tone Haze => Horizon.Mix(Sky, 0.42f);

    public Tone CloudLight => IsNight ? Horizon.Pale(0.22f) : Horizon.Pale(Day * Day * 0.85f);

    public Tone CloudShade => Sky.Mix(Distance, 0.35f).Pale(IsNight ? 0 : Day * Day * 0.25f);

    /// <summary>The colour of a silhouette at a depth from 0 (at the viewer's feet) to 1 (lost in haze).</summary>
    public Tone Land(float depth) => Tone.Ramp(depth, Shade, Distance, Haze);

    /// <summary>Like <see cref="On"/> for water, which takes on the sky's colour as the day fades.</summary>
    public Tone Water(Tone colour, float depth) =>
        On(colour, depth).Mix(Zenith.Mix(colour, 0.3f).Mix(Sky, depth * 0.7f), Ease(1, 0.8f, Day) * 0.7f);

    /// <summary>A thing's daytime colour as it looks in this light at that depth.</summary>
    public Tone On(Tone colour, float depth = 0) =>
        Land(0.24f).Mix(colour * Tint, Day).Mix(Land(0.4f + 0.6f * depth), depth);
}
