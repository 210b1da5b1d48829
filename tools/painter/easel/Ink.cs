/*
 * Holds either a flat tone or a gradient as one value, so that a shape's fill can be passed
 * without regard to its kind. The factories settle the kind, and ApplyTo turns it into a paint's
 * colour and shader.
 */
namespace Pellory.Painter;

/// <summary>What a shape is filled with: one tone, or a gradient of evenly spaced tones.</summary>
internal readonly struct Ink
{
    private readonly Tone flat;
    private readonly Tone[]? stops;
    private readonly Vector2 from;
    private readonly Vector2 to;
    private readonly float radius;

    private Ink(Tone tone) => flat = tone;

    private Ink(Tone[] stops, Vector2 from, Vector2 to, float radius)
    {
        // Skia multiplies a shader by the paint's opacity, so a gradient needs an opaque colour
        // here.
        flat = Tone.White;
        this.stops = stops;
        this.from = from;
        this.to = to;
        this.radius = radius;
    }

    public static implicit operator Ink(Tone tone) => new(tone);

    public static Ink Along(Vector2 from, Vector2 to, params Tone[] stops) => new(stops, from, to, 0);

    public static Ink Down(float top, float bottom, params Tone[] stops) => Along(P(0, top), P(0, bottom), stops);

    public static Ink Across(float left, float right, params Tone[] stops) => Along(P(left, 0), P(right, 0), stops);

    public static Ink Around(Vector2 centre, float radius, params Tone[] stops) => new(stops, centre, centre, radius);

    /// <summary>
    /// Sets the shader even when it is null, so a reused paint keeps no earlier gradient. The paint
    /// holds its own reference, which outlives the one disposed here.
    /// </summary>
    public void ApplyTo(SKPaint paint)
    {
        using SKShader? shader = stops is null ? null : Gradient(Array.ConvertAll(stops, stop => stop.ToSkia()));
        paint.Color = flat.ToSkia();
        paint.Shader = shader;
    }

    private SKShader Gradient(SKColor[] colours) => radius > 0
        ? SKShader.CreateRadialGradient(from, radius, colours, SKShaderTileMode.Clamp)
        : SKShader.CreateLinearGradient(from, to, colours, SKShaderTileMode.Clamp);
}
