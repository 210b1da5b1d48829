using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Takes pictures of the screen, with or without a window.</summary>
public static class ScreenCapture
{
    /// <summary>Draws the stage into a new texture, which the caller releases.</summary>
    public static Texture Take(int width = Screen.Width, int height = Screen.Height)
    {
        var texture = new Texture(width, height);
        texture.Paint(canvas => SceneRenderer.Draw(canvas, width, height));
        return texture;
    }

    /// <summary>Draws what one camera sees: the board alone, or for an interface camera the whole screen.</summary>
    public static Texture Take(Camera camera)
    {
        if (camera.Kind == CameraKind.Interface) return Take();

        var size = new SKSizeI(Screen.Width, Screen.Height);
        var screenToPixels = Letterbox.Fit(size.Width, size.Height).LogicalToPixels;
        var texture = new Texture(size.Width, size.Height);
        texture.Fill(camera.Background.WithAlpha(1));
        texture.Paint(canvas =>
        {
            var painter = PerRun<Painter>.Value;
            painter.Begin(canvas, size);
            new BoardRenderer().Draw(painter, camera, screenToPixels, SKRect.Create(size), alpha: 1);
        });
        return texture;
    }

    public static void SavePng(string path, int width = Screen.Width, int height = Screen.Height)
    {
        var texture = Take(width, height);
        byte[] png = texture.EncodePng();
        texture.Release();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png);
    }
}
