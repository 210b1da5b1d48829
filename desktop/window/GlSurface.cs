/*
 * Gives Skia an OpenGL context on a window and draws into that window's own framebuffer.
 * ChooseFormat comes first, then the window is made with the OpenGL flag, and TryCreate either
 * takes the context over or destroys it and returns null. Each frame then passes through Begin,
 * which rebuilds the Skia target when the pixel size has changed, and Present, which shows the
 * result.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>Draws with the graphics card, through OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;
    private const long TextureCacheBytes = 96L << 20;

    private static readonly string[] LinuxCards = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software", "GDI Generic"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext graphics;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKCanvas? canvas;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        this.window = window;
        this.context = context;
        this.graphics = graphics;
        graphics.SetResourceCacheLimit(TextureCacheBytes);
        // Asks each swap to wait for the display's refresh. A driver may refuse, and the result is
        // not looked at, as the frame loop sleeps out its frames anyway.
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>False where it is plain that there is no graphics card, which spares loading a driver to ask.</summary>
    public static bool MayHaveHardware => !OperatingSystem.IsLinux() || Array.Exists(LinuxCards, Path.Exists);

    /// <summary>Must come before the window is made.</summary>
    public static void ChooseFormat()
    {
        // SDL reads these attributes when it makes the window. The stencil bits must agree with
        // those that Begin tells Skia the framebuffer has.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null without OpenGL. OpenGL done in software is slower than drawing directly.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, bool acceptSoftware)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null) return null;

        // Creating the context also made it current, which both the renderer query and Skia's
        // setup rely on.
        if (acceptSoftware || !IsSoftware())
        {
            using var functions = GRGlInterface.CreateOpenGl(FindFunction);
            if (functions != null && GRContext.CreateGl(functions) is { } graphics)
                return new GlSurface(window, context, graphics);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? Begin(out SKSizeI size)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        size = new SKSizeI(width, height);

        if (target?.Size != size)
        {
            surface?.Dispose();
            target?.Dispose();
            // Framebuffer 0 is the window itself. OpenGL counts its rows from the bottom, so the
            // surface needs the BottomLeft origin or the picture would be upside down.
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            canvas = surface?.Canvas;
        }

        return canvas;
    }

    public void Present()
    {
        graphics.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // Skia's objects go first, since releasing their OpenGL resources needs the context that
        // the last line destroys.
        surface?.Dispose();
        target?.Dispose();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX hands out an address for any name at all, and the EGL ones crash when called.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    /// <summary>
    /// Looks for a known name anywhere in the renderer's, so "llvmpipe (LLVM)" counts as software.
    /// So does a renderer that gives no name.
    /// </summary>
    private static bool IsSoftware()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        var renderer = getString == null ? null : Marshal.PtrToStringUTF8(getString(GlRenderer));
        return renderer == null || Array.Exists(SoftwareRenderers, renderer.Contains);
    }
}
