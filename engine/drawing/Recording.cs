using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>
/// Records drawings to play them later, on any thread. A recording is handed about as Skia's own handle, so that
/// ending one allocates nothing: the screen's frame is recorded many times a second.
/// </summary>
internal sealed partial class Recording : IDisposable
{
    private const string Skia = "libSkiaSharp";

    private readonly SKPictureRecorder recorder = new();

    /// <summary>The canvas to draw on, over the size given, until <see cref="End"/>.</summary>
    public SKCanvas Begin(SKSizeI size) => recorder.BeginRecording(SKRect.Create(size.Width, size.Height));

    /// <summary>The drawing recorded since <see cref="Begin"/>, for <see cref="Release"/> once played.</summary>
    public nint End() => EndRecording(recorder.Handle);

    /// <summary>Plays a recording on a canvas, through its present matrix and clip.</summary>
    public static void Play(SKCanvas canvas, nint picture) => DrawPicture(canvas.Handle, picture, 0, 0);

    public static void Release(nint picture) => Unref(picture);

    public void Dispose() => recorder.Dispose();

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_picture_unref")]
    private static partial void Unref(nint picture);
}
