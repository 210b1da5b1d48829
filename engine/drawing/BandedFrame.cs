using System.Diagnostics;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>
/// Draws the screen's frame on a raster surface in bands of rows, several cores at once: the frame is recorded,
/// which is quick, then played into the surface's pixels, each band clipped to its rows, and it is complete when
/// <see cref="End"/> returns. A frame that took little to play is played on this core alone: waking the other cores
/// would cost more than it saves. It is still played in the same bands, so that a screen does not change by a shade
/// with how long the last frame took, which a busy machine stretches.
/// </summary>
internal sealed class BandedFrame : IDisposable
{
    /// <summary>Of playing on one core, below which the next frame is not shared out among the cores.</summary>
    private static readonly TimeSpan LeastBanded = TimeSpan.FromMilliseconds(0.5);

    private readonly long leastBandedTicks;
    private readonly Recording recorder = new(indexesPlaces: true);
    private readonly BandedDrawing bands = new();
    private SKCanvas? target;
    private long lastPlaying;

    public BandedFrame()
        : this(LeastBanded)
    {
    }

    /// <param name="leastBanded">Of playing on one core, below which the next frame is not shared out.</param>
    internal BandedFrame(TimeSpan leastBanded) =>
        leastBandedTicks = (long)(leastBanded.TotalSeconds * Stopwatch.Frequency);

    /// <summary>The canvas to draw the frame on: a recording, where the surface can be drawn in bands; else its own.</summary>
    public SKCanvas Begin(SKCanvas canvas, SKSizeI size)
    {
        // A frame cut short by an error is dropped.
        if (target is not null) Recording.Release(recorder.End());

        target = null;
        if (!bands.HasCores || !bands.CanPlayInto(canvas)) return canvas;

        target = canvas;
        return recorder.Begin(size);
    }

    /// <summary>Draws what was recorded into the surface's pixels, and returns once it is all there.</summary>
    public void End()
    {
        if (target is not { } canvas) return;

        target = null;
        nint picture = recorder.End();
        try
        {
            if (bands.TryPlay(canvas, picture, isShared: lastPlaying >= leastBandedTicks))
            {
                lastPlaying = bands.LastPlayingTicks;
                return;
            }

            long begun = Stopwatch.GetTimestamp();
            int saved = canvas.Save();
            canvas.ResetMatrix();
            Recording.Play(canvas, picture);
            canvas.RestoreToCount(saved);
            lastPlaying = Stopwatch.GetTimestamp() - begun;
        }
        finally
        {
            Recording.Release(picture);
        }
    }

    public void Dispose()
    {
        recorder.Dispose();
        bands.Dispose();
    }
}
