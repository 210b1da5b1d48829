using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>Draws the game's icon, a bent arrow on a night-blue tile, and puts it on the window.</summary>
internal static class WindowIcon
{
    private const int Size = 128;
    private const string ArrowOutline = "M32 96 V76 H64 V46 H96 M80 28 L98 46 L80 64";

    public static unsafe void Apply(SDL_Window* window)
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap)) Draw(canvas);

        var icon = SDL_CreateSurfaceFrom(
            Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    private static void Draw(SKCanvas canvas)
    {
        using var night = SKShader.CreateLinearGradient(
            default, new SKPoint(0, Size), [0xff5d4be0, 0xff1b1648], SKShaderTileMode.Clamp);
        using var tile = new SKPaint { IsAntialias = true, Shader = night };
        using var arrow = SKPath.ParseSvgPathData(ArrowOutline);
        using var gold = new SKPaint
        {
            IsAntialias = true,
            Color = 0xffffd23f,
            IsStroke = true,
            StrokeWidth = 14,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

        canvas.Clear();
        canvas.DrawRoundRect(SKRect.Create(4, 4, Size - 8, Size - 8), 28, 28, tile);
        canvas.DrawPath(arrow, gold);
    }
}
