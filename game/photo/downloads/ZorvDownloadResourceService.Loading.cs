namespace Arrow;

// Brings a picture or a video to its view, from the package or from the server alike.
public sealed partial class ZorvDownloadResourceService
{
    private const string UnpackedVideoFolder = "ZorvPellory";

    /// <summary>A packaged picture is reported as loaded at once, and may show a frame or two later.</summary>
    /// <param name="asThumbnail">Whether the picture may come with fewer pixels, for a small view.</param>
    public void LoadingImage(
        string uiformName, Image img, string fileUrl, bool IsLocal, Action<bool, string>? ac, bool asThumbnail = false)
    {
        if (IsLocal)
        {
            if (asThumbnail) UIUtils.ReplaceImageThumbnailAsset(uiformName, img, fileUrl, ModulesRoot);
            else UIUtils.ReplaceImageSpriteAsset(uiformName, img, "", fileUrl, setNativeSize: false, ModulesRoot);
            ac?.Invoke(true, fileUrl);
            return;
        }

        Loader.LoadImage(
            uiformName, img, fileUrl, setNativeSize: false,
            (status, _, _) => ac?.Invoke(status == CallBackStatus.CALL_SUCCESS, fileUrl), asThumbnail: asThumbnail);
    }

    /// <summary>
    /// Brings a picture's own file, at its full size and quality whatever the window, for a copy of it. It answers
    /// with null when the file could not be had.
    /// </summary>
    public void LoadingImageFile(string fileUrl, bool IsLocal, Action<byte[]?> loaded)
    {
        if (IsLocal)
        {
            ZorvGameEntryBase.Resource.LoadBytes(AssetPath(fileUrl), loaded, error =>
            {
                ZorvDebug.Log($"===::{error}");
                loaded(null);
            });
            return;
        }

        Loader.LoadImageFile(fileUrl, loaded);
    }

    /// <summary>Has the video lie in a local file. A success always comes with the record that names it.</summary>
    public void LoadingVideo(
        string formName, VideoPlayer target, string filePath, bool IsLocal, MediaLoadCallback callback)
    {
        if (IsLocal)
        {
            ZorvGameEntryBase.Resource.LoadBytes(
                AssetPath(filePath),
                bytes => Unpack(bytes, filePath, callback),
                error => Fail(error, filePath, callback));
            return;
        }

        LoadRemoteVideo(formName, target, filePath, callback, mayAskAgain: true);
    }

    /// <summary>Keeps a picture that is still on its way off an image that has been given to another.</summary>
    public void StopWaiting(Image img)
    {
        UIUtils.StopWaiting(img);
        Loader.StopWaiting(img);
    }

    /// <summary>Lets go of every picture and video that was loaded under a name.</summary>
    public void Release(string markName)
    {
        UIUtils.UnloadDependencyObjFromAsset(markName);
        Loader.UnspawnCacheData(markName);
    }

    private static void LoadRemoteVideo(
        string formName, VideoPlayer target, string filePath, MediaLoadCallback callback, bool mayAskAgain) =>
        Loader.LoadVideo(formName, target, filePath, (status, path, video) =>
        {
            var isEmptySuccess = status == CallBackStatus.CALL_SUCCESS && video is not { VideoUrl.Length: > 0 };
            if (!isEmptySuccess) callback(status, path, video);
            else if (mayAskAgain) LoadRemoteVideo(formName, target, filePath, callback, mayAskAgain: false);
            else callback(CallBackStatus.CALL_FALIED, path, null);
        });

    private static void Unpack(byte[] video, string filePath, MediaLoadCallback callback)
    {
        var folder = Path.Combine(Stage.Host.Folders.Data, UnpackedVideoFolder);
        var file = Path.Combine(folder, $"{Path.GetFileName(filePath).Split('.')[0]}.mp4");
        try
        {
            WriteUnlessSame(video, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail(error.Message, filePath, callback);
            return;
        }

        var record = ZorvResourceLoaderCacheData.Create(filePath);
        record.SetVideoUrl(file);
        callback(CallBackStatus.CALL_SUCCESS, filePath, record);
    }

    // Another view may be playing the file, and not every system lets a file be replaced while it is open. A write
    // that fails, as on a full disk, leaves neither a part of the video nor a draft behind.
    private static void WriteUnlessSame(byte[] video, string file)
    {
        if (File.Exists(file) && video.AsSpan().SequenceEqual(File.ReadAllBytes(file))) return;

        AtomicFile.Write(file, video);
    }

    private static void Fail(string reason, string filePath, MediaLoadCallback callback)
    {
        ZorvDebug.Log($"===::{reason}");
        callback(CallBackStatus.CALL_FALIED, filePath, null);
    }
}
