namespace Pellory.Painter;

/// <summary>
/// Where a scene is composed, back to front. What is drawn directly is still and is recorded once; what is drawn
/// inside <see cref="Animate"/> is drawn again for each frame, with the same random numbers at another phase.
/// </summary>
internal sealed partial class Easel : IDisposable
{
    private static readonly SKRect Bounds = new(0, 0, W, H);

    private readonly List<Layer> layers = [];
    private readonly SKPictureRecorder recorder = new();
    private readonly int number;
    private readonly bool mirrored;
    private Dice dice;
    private SKCanvas canvas;
    private SKBitmap? frame;
    private SKMatrix framing = SKMatrix.Identity;

    public Easel(Family family, int number)
    {
        this.number = number;
        dice = Dice.For($"{family.Name} {number}");
        mirrored = Chance(0.5f);
        Light = InTurn(family.Lights);
        canvas = recorder.BeginRecording(Bounds);
        family.Compose(this);
        EndStillLayer();
    }

    public Light Light { get; }

    /// <summary>How far the loop has run, from 0 to 1. Whatever moves must look the same at both ends.</summary>
    public float Phase { get; private set; }

    /// <summary>The pixels painted so far, row by row. Only inside <see cref="Animate"/>.</summary>
    public Span<uint> Pixels => System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(frame!.GetPixelSpan());

    /// <summary>
    /// Steps through the options from one picture of the family to the next. Lists whose lengths share no factor
    /// therefore meet in every combination before one comes again.
    /// </summary>
    public T InTurn<T>(params T[] options) => options[number % options.Length];

    public T Any<T>(params T[] options) => options[(int)Between(0, options.Length)];

    public float Between(float low, float high) => Lerp(low, high, dice.Next());

    public float Spread(float reach) => Between(-reach, reach);

    public bool Chance(float probability) => dice.Next() < probability;

    public Vector2 Within(float left, float top, float right, float bottom) =>
        P(Between(left, right), Between(top, bottom));

    /// <summary>Swings between -1 and 1 a whole number of times a loop, from a random start.</summary>
    public float Sway(int times = 1) => Sine(Phase * times + dice.Next());

    /// <summary>Runs from 0 to 1 once a loop, from a random start.</summary>
    public float Age() => (Phase + dice.Next()) % 1;

    /// <summary>Two times in five, frames the whole picture more tightly, with the subject near its middle.</summary>
    public void PerhapsCloseIn(Vector2 subject, float zoom)
    {
        if (!Chance(0.4f)) return;

        Vector2 size = P(W, H);
        Vector2 corner = Vector2.Clamp(subject * zoom - size / 2, default, size * (zoom - 1));
        framing = SKMatrix.CreateScaleTranslation(zoom, zoom, -corner.X, -corner.Y);
    }

    /// <summary>The row of <see cref="Pixels"/> in which a level of the scene lies.</summary>
    public int RowOf(float level) => (int)framing.MapPoint(0, level).Y;

    /// <summary>Adds a moving layer. Not for use inside <see cref="At"/> or <see cref="Inside(Vector2[])"/>.</summary>
    public void Animate(Action draw)
    {
        if (frame is not null)
        {
            draw();
            return;
        }

        EndStillLayer();
        layers.Add(new Layer { Draw = draw, Seed = dice.NextSeed() });
        canvas = recorder.BeginRecording(Bounds);
    }

    /// <summary>Rasterises the still layers, which pays when many frames follow.</summary>
    public void FixStillLayers()
    {
        foreach (Layer layer in layers.Where(layer => layer.Recording is not null))
        {
            using var surface = SKSurface.Create(Picture.Format);
            Face(surface.Canvas);
            surface.Canvas.DrawPicture(layer.Recording);
            layer.Raster = surface.Snapshot();
        }
    }

    public void Render(SKBitmap target, float phase)
    {
        using var output = new SKCanvas(target);
        (canvas, frame, Phase) = (output, target, phase);
        foreach (Layer layer in layers)
        {
            using var saved = new SKAutoCanvasRestore(output);
            if (layer.Raster is not null)
            {
                output.DrawImage(layer.Raster, 0, 0, SKSamplingOptions.Default);
                continue;
            }

            Face(output);
            dice = new Dice(layer.Seed);
            if (layer.Draw is null) output.DrawPicture(layer.Recording);
            else layer.Draw();
        }
    }

    public void Dispose()
    {
        foreach (Layer layer in layers)
        {
            layer.Recording?.Dispose();
            layer.Raster?.Dispose();
        }

        recorder.Dispose();
        paint.Dispose();
    }

    private void Face(SKCanvas target)
    {
        if (mirrored) target.Scale(-1, 1, Middle, 0);
        target.Concat(framing);
    }

    private void EndStillLayer()
    {
        SKPicture recording = recorder.EndRecording();
        if (recording.ApproximateOperationCount > 0) layers.Add(new Layer { Recording = recording });
        else recording.Dispose();
    }

    private sealed class Layer
    {
        public SKPicture? Recording { get; init; }
        public SKImage? Raster { get; set; }
        public Action? Draw { get; init; }
        public ulong Seed { get; init; }
    }
}
