using System.Globalization;

namespace Arrow;

/// <summary>Writes pictures and videos into the player's gallery, named after the local time.</summary>
internal static class PhotoGallery
{
    private static ReadOnlySpan<byte> JpegStart => [0xff, 0xd8, 0xff];

    private static ReadOnlySpan<byte> PngStart => [0x89, (byte)'P', (byte)'N', (byte)'G'];

    private static Gallery Gallery => Stage.Host.Gallery;

    private static ZorvDownloadResourceService Downloads => ZorvDownloadResourceService.Instance;

    private static string TimeStamp => Clock.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    /// <summary>Asks the player if that is still open. A refusal from before is explained in a toast.</summary>
    public static bool MayWrite()
    {
        if (Gallery.Permission != GalleryPermission.Denied)
            return Gallery.RequestPermission() == GalleryPermission.Granted;

        Toast.Show("Game.SavePhotoPermision");
        return false;
    }

    /// <summary>Whether the image shows a picture, and not yet a placeholder or nothing.</summary>
    public static bool ShowsPicture(Image image) =>
        image is { IsAlive: true, Sprite.Texture.HasPixels: true }
        && image.Node.Get<ZorvImageLoadTip>() is not { ShowsPlaceholder: true };

    /// <summary>
    /// Saves a photo's picture as its own file is, not as a screen shows it: a window too small for all its pixels
    /// shows it with fewer. It answers on the main thread whether the copy was written.
    /// </summary>
    public static void SavePicture(ZorvPhotoData photo, string album, string name, Action<bool>? saved = null) =>
        Downloads.LoadingImageFile(photo.FilePath, photo.Islocal, file =>
        {
            var isSaved = file is not null && Save(file, album, name);
            saved?.Invoke(isSaved);
        });

    private static bool Save(byte[] picture, string album, string name)
    {
        var extension = picture.AsSpan().StartsWith(JpegStart) ? ".jpg"
            : picture.AsSpan().StartsWith(PngStart) ? ".png"
            : null;
        return extension is not null && Gallery.Save(picture, album, $"{name}_{TimeStamp}{extension}") is not null;
    }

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
