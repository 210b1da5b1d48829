using System.Collections;

namespace Zorv;

// Pictures of parts of the screen, saved as PNG files. The caller releases the texture it is given.
public static partial class UIUtils
{
    private const string ScreenshotFolder = "CacheImage";
    private const string NodeScreenshotName = "screenShot";

    /// <summary>A routine that saves a node's rectangle at the end of the frame, always as "screenShot".</summary>
    public static IEnumerator CaptureZorvScreenShot(SceneObject node, string name)
    {
        yield return Wait.EndOfFrame;
        if (!node.IsAlive) yield break;

        CaptureZorvScreenShot(GetScreenCoordinates(node, ZorvGameEntryBase.UICamera), NodeScreenshotName).Destroy();
    }

    public static Texture CaptureZorvScreenShot(Rect rect, string name) => CaptureZorvScreenShot(rect, true, name);

    public static Texture CaptureZorvScreenShot(Rect rect, bool isSave, string name) =>
        CutOut(ScreenCapture.Take(), rect, isSave ? name : null);

    /// <summary>Saves a rectangle of what one camera sees.</summary>
    public static Texture CaptureCamera(Camera camera, Rect rect, string name) =>
        CutOut(ScreenCapture.Take(camera), rect, name);

    public static Rect GetScreenCoordinates(SceneObject node, Camera camera)
    {
        const int LowerLeft = 0;
        const int UpperRight = 2;

        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetWorldCorners(corners);
        return Rect.Between(
            camera.WorldToScreen(corners[LowerLeft]).AsVector2(),
            camera.WorldToScreen(corners[UpperRight]).AsVector2());
    }

    private static Texture CutOut(Texture screen, Rect rect, string? fileName)
    {
        var part = screen.Copy((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        screen.Destroy();
        if (fileName is null) return part;

        var path = $"{ZorvFileUtils.GetReadWritePath(ScreenshotFolder)}{fileName}.png";
        AtomicFile.Write(path, part.EncodePng());
        ZorvDebug.Log($"Took a screenshot of an image: {path}");
        return part;
    }
}
