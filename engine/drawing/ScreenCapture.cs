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

    public static void SavePng(string path, int width = Screen.Width, int height = Screen.Height)
    {
        var texture = Take(width, height);
        byte[] png = texture.EncodePng();
        texture.Release();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png);
    }
}
