using System.Globalization;

namespace Arrow;

/// <summary>Writes pictures and videos into the player's gallery, named after the local time.</summary>
internal static class PhotoGallery
{
    private const int JpegQuality = 95;

    private static Gallery Gallery => Stage.Host.Gallery;

    private static string TimeStamp => Clock.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    /// <summary>Asks the player if that is still open. A refusal from before is explained in a toast.</summary>
    public static bool MayWrite()
    {
        if (Gallery.Permission != GalleryPermission.Denied)
            return Gallery.RequestPermission() == GalleryPermission.Granted;

        Toast.Show("Game.SavePhotoPermision");
        return false;
    }

    /// <summary>False when the image shows no picture yet, or the file could not be written.</summary>
    public static bool SavePicture(Image image, string album, string name) =>
        image is { IsAlive: true, Sprite.Texture: { HasPixels: true } texture }
        && image.Node.Get<ZorvImageLoadTip>() is not { ShowsPlaceholder: true }
        && Gallery.Save(texture.EncodeJpeg(JpegQuality), album, $"{name}_{TimeStamp}.jpg") is not null;

    /// <summary>False when the video file could not be read, or its copy not written.</summary>
    public static bool SaveVideo(string videoFile, string album, string name)
    {
        try
        {
            return Gallery.Save(File.ReadAllBytes(videoFile), album, $"{name}_{TimeStamp}.mp4") is not null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the video '{videoFile}'. {error.Message}");
            return false;
        }
    }
}
