/*
 * Wraps the pixel buffer that SDL keeps for a window in a Skia surface, so that drawing lands
 * directly in it. The constructor makes sure that there is a buffer in a format Skia can draw in,
 * or stops the start with a StartupException. After that a frame is a Begin, drawing on its
 * canvas, and a Present.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>Draws with the processor, straight into the window's own pixels.</summary>
internal sealed unsafe class CpuSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private (nint Pixels, SKSizeI Size) wrapped;

    public CpuSurface(SDL_Window* window)
    {
        this.window = window;

        // Left to itself, SDL would load an OpenGL driver just to copy the pixels.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var pixels = SDL_GetWindowSurface(window);
        if (pixels == null) throw new StartupException($"The window cannot be drawn on: {SDL_GetError()}");
        if (ColorType(pixels->format) == SKColorType.Unknown)
            throw new StartupException($"The display's pixel format is not supported: {pixels->format}");
    }

    public SKCanvas? Begin(out SKSizeI size)
    {
        // Asked for again each frame, because SDL replaces the buffer when the window is resized,
        // and a wrapper around the old one would write to memory no longer in use.
        var pixels = SDL_GetWindowSurface(window);
        size = pixels == null ? default : new SKSizeI(pixels->w, pixels->h);
        if (pixels == null) return null;

        if (wrapped != (pixels->pixels, size))
        {
            surface?.Dispose();
            var format = new SKImageInfo(size.Width, size.Height, ColorType(pixels->format), SKAlphaType.Premul);
            surface = SKSurface.Create(format, pixels->pixels, pixels->pitch);
            canvas = surface?.Canvas;
            wrapped = (pixels->pixels, size);
        }

        return canvas;
    }

    public void Present() => SDL_UpdateWindowSurface(window);

    public void Dispose() => surface?.Dispose();

    /// <summary>
    /// SDL names channels from the highest bits down, Skia by their order in memory: on a
    /// little-endian machine XRGB8888 lies as B, G, R, X, hence Bgra8888.
    /// </summary>
    private static SKColorType ColorType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => SKColorType.Unknown,
    };
}
