using SDL;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>The resizable window that shows the logical screen, letterboxed and at the display's own density.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>Set to "gl" or "cpu", this variable overrules the choice of surface.</summary>
    private const string SurfaceVariable = "PELLORY_SURFACE";

    private const int TitleBarAllowance = 64;
    private const int SmallestHeight = 320;
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly IWindowSurface surface;

    private GameWindow(SDL_Window* handle, IWindowSurface surface)
    {
        Handle = handle;
        this.surface = surface;
        SDL_SetWindowMinimumSize(handle, WidthFor(SmallestHeight), SmallestHeight);
        X11ClickFilter.Install(this);
        SDL_ShowWindow(handle);
    }

    public SDL_Window* Handle { get; }

    /// <summary>Pixels for each of the points that the mouse is reported in.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public Letterbox Letterbox => Letterbox.Fit((int)PixelSize.X, (int)PixelSize.Y);

    /// <summary>Pixels a unit of the logical screen takes when the window fills its display; 1 if it is unknown.</summary>
    public float LargestScale
    {
        get
        {
            SDL_Rect bounds;
            if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(Handle), &bounds) || bounds.w <= 0 || bounds.h <= 0)
                return 1;

            var pixels = new Vector2(bounds.w, bounds.h) * Density;
            return Math.Min(pixels.X / Screen.Width, pixels.Y / Screen.Height);
        }
    }

    public static GameWindow Open(string title)
    {
        StartVideo(title);

        var wanted = Environment.GetEnvironmentVariable(SurfaceVariable);
        if (wanted == "gl" || (wanted != "cpu" && GlSurface.MayHaveHardware))
        {
            GlSurface.ChooseFormat();
            var accelerated = Create(title, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (accelerated != null)
            {
                if (GlSurface.TryCreate(accelerated, acceptSoftware: wanted == "gl") is { } gl)
                    return new GameWindow(accelerated, gl);

                SDL_DestroyWindow(accelerated);
            }
        }

        if (wanted != "cpu") Log.Info("There is no accelerated OpenGL, so the processor does the drawing.");
        var plain = Create(title, Flags);
        if (plain == null) throw new StartupException($"The window could not be opened: {SDL_GetError()}");

        return new GameWindow(plain, new CpuSurface(plain));
    }

    /// <summary>Tells the app the window's size, and takes on the size that the app asked for.</summary>
    public void FollowDisplay()
    {
        if (Display.Requested is { } wanted)
        {
            Display.Requested = null;
            SDL_SetWindowFullscreen(Handle, wanted.FullScreen);
            if (!wanted.FullScreen) SDL_SetWindowSize(Handle, wanted.Width, wanted.Height);
        }

        var pixels = PixelSize;
        Display.Resolution = ((int)pixels.X, (int)pixels.Y);
    }

    public void ToggleFullScreen()
    {
        var isFullScreen = (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        SDL_SetWindowFullscreen(Handle, !isFullScreen);
    }

    public void Draw()
    {
        if (surface.Begin(out var size) is not { } canvas) return;

        SceneRenderer.Draw(canvas, size.Width, size.Height);
        surface.Present();
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Trying a Wayland that is not there takes time, and its library complains on standard error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException($"{title} needs a display, and none was found.");
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        SDL_Rect display;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display)
            ? Math.Min(display.h - TitleBarAllowance, display.w * Screen.Height / Screen.Width)
            : Screen.Height / 2;
        var height = Math.Max(room, SmallestHeight);
        return SDL_CreateWindow(title, WidthFor(height), height, flags);
    }

    private static int WidthFor(int height) => (int)Math.Round(height * (double)Screen.Width / Screen.Height);
}
