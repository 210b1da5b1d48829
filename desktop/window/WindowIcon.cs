using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>Puts the game's baked icon on the window.</summary>
internal static class WindowIcon
{
    public const string AssetName = "Common/Image/app_icon.png";

    /// <summary>A file that cannot be read leaves the system's own icon in place.</summary>
    public static unsafe void Apply(GameWindow window, string pngFile)
    {
        using var codec = SKCodec.Create(pngFile);
        if (codec is null) return;

        var format = codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, format);
        if (bitmap is null) return;

        var icon = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window.Handle, icon);
        SDL_DestroySurface(icon);
    }
}
