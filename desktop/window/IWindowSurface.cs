using SkiaSharp;

namespace Pellory.Desktop;

/// <summary>The pixels of a window, as a canvas to draw on.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, or null while the window has no pixels.</summary>
    SKCanvas? Begin(out SKSizeI size);

    void Present();
}
