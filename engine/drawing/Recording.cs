using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>
/// Records drawings to play them later, on any thread. A recording is handed about as Skia's own handle, so that
/// ending one allocates nothing: the screen's frame is recorded many times a second.
/// </summary>
internal sealed unsafe partial class Recording : IDisposable
{
    private const string Skia = "libSkiaSharp";

    private readonly SKPictureRecorder recorder = new();
    private readonly nint placeIndex;
    private SKCanvas? canvas;

    /// <param name="indexesPlaces">
    /// Whether a recording keeps an index of where each drawing lies, so that playing it into a band of the surface
    /// visits only the drawings that reach it: worth it where there are thousands, as on a large board.
    /// </param>
    public Recording(bool indexesPlaces = false)
    {
        if (!indexesPlaces) return;

        // The recorder draws on the same canvas every time: its wrapper, made once, serves the indexed recordings.
        placeIndex = NewPlaceIndex();
        canvas = recorder.BeginRecording(SKRect.Empty);
        Release(End());
    }

    /// <summary>The canvas to draw on, over the size given, until <see cref="End"/>.</summary>
    public SKCanvas Begin(SKSizeI size)
    {
        var bounds = SKRect.Create(size.Width, size.Height);
        if (placeIndex == 0) return recorder.BeginRecording(bounds);

        nint drawing = BeginIndexed(recorder.Handle, &bounds, placeIndex);
        return drawing == canvas!.Handle ? canvas : recorder.BeginRecording(bounds);
    }

    /// <summary>The drawing recorded since <see cref="Begin"/>, for <see cref="Release"/> once played.</summary>
    public nint End() => EndRecording(recorder.Handle);

    /// <summary>Plays a recording on a canvas, through its present matrix and clip.</summary>
    public static void Play(SKCanvas canvas, nint picture) => DrawPicture(canvas.Handle, picture, 0, 0);

    public static void Release(nint picture) => Unref(picture);

    public void Dispose()
    {
        recorder.Dispose();
        if (placeIndex != 0) DeletePlaceIndex(placeIndex);
    }

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_begin_recording_with_bbh_factory")]
    private static partial nint BeginIndexed(nint recorder, SKRect* bounds, nint index);

    [LibraryImport(Skia, EntryPoint = "sk_rtree_factory_new")]
    private static partial nint NewPlaceIndex();

    [LibraryImport(Skia, EntryPoint = "sk_rtree_factory_delete")]
    private static partial void DeletePlaceIndex(nint index);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_picture_unref")]
    private static partial void Unref(nint picture);
}
