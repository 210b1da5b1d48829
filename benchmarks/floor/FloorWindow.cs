/*
 * Wraps SDL's window memory in a Skia surface, so drawing needs no copy of its own before Present
 * hands the pixels to the window. A caller opens it once, then polls, draws on Canvas and presents
 * in each frame.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellory.Floor;

/// <summary>A 540x960 window whose own pixels Skia draws into, as the game's processor surface does.</summary>
internal sealed unsafe class FloorWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly SDL_Window* window;
    private readonly SKSurface surface;

    private FloorWindow(SDL_Window* window, SKSurface surface)
    {
        this.window = window;
        this.surface = surface;
    }

    public SKCanvas Canvas => surface.Canvas;

    public static FloorWindow Open()
    {
        // Both hints must come before the calls that read them: the driver is chosen in SDL_Init.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new InvalidOperationException(SDL_GetError());

        var window = SDL_CreateWindow("Floor", Width, Height, 0);
        var pixels = SDL_GetWindowSurface(window);
        if (window == null || pixels == null) throw new InvalidOperationException(SDL_GetError());

        var format = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        return new FloorWindow(window, SKSurface.Create(format, pixels->pixels, pixels->pitch));
    }

    public void Poll()
    {
        SDL_Event e;
        // Events are dropped, a request to close included; draining them keeps the queue from
        // filling.
        while (SDL_PollEvent(&e))
        {
        }
    }

    public void Present() => SDL_UpdateWindowSurface(window);

    public void Dispose()
    {
        // The surface points into memory that SDL owns, so it goes before the window.
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
