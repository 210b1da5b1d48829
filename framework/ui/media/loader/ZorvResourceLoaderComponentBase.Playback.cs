using System.Security.Cryptography;
using System.Text;

namespace Zorv;

// Sounds and videos. Every target that asked is served, whatever it has asked for since.
public abstract partial class ZorvResourceLoaderComponentBase
{
    private const string VideoFolder = "Video";

    /// <summary>Plays a sound in a loop.</summary>
    public void LoadAudio(
        string markName, SoundSource? target, string filePath, MediaLoadCallback? callback = null, int priority = 0) =>
        Load(new Order(markName, target, filePath, ResType.Audio), callback, priority);

    /// <summary>Makes a local file of a video. The caller plays it, from the entry's <c>VideoUrl</c>.</summary>
    public void LoadVideo(
        string markName, VideoPlayer? target, string filePath, MediaLoadCallback? callback = null, int priority = 0) =>
        Load(new Order(markName, target, filePath, ResType.Video), callback, priority);

    public static void SetAudioSource(SoundSource audioSource, AudioClip? audioClip)
    {
        audioSource.Clip = audioClip;
        audioSource.Loop = true;
        audioSource.Play();
    }

    /// <summary>Only masks the player's display: giving it the file is left to the caller.</summary>
    public void SetVideoPlayer(VideoPlayer videoPlayer, string? url) => CheckMask(videoPlayer);

    /// <summary>The same in every run, so that a file left behind is found again.</summary>
    private static string TemporaryVideoPath(string filePath)
    {
        var hash = BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(filePath)));
        var name = FormattableString.Invariant($"_{hash}_{filePath.Split('/', '\\')[^1]}");
        return Path.Combine(Stage.Host.Folders.Temporary, VideoFolder, name);
    }

    private void LoadAudioClipFinish(ZorvResourceLoaderData request, AudioClip audioClip) =>
        FinishWith(request, audioClip, target => target is SoundSource);

    private void LoadVideoFinish(ZorvResourceLoaderData request, byte[] byteAsset)
    {
        var path = TemporaryVideoPath(request.FilePath);
        if (!request.HasLiveTarget)
        {
            LoadFinish(request, CallBackStatus.CALL_SUCCESS, entry: null);
        }
        else if (new FileInfo(path) is { Exists: true } left && left.Length == byteAsset.Length)
        {
            Written();
        }
        else
        {
            // Written beside its place and renamed, so that nobody finds half a file.
            Workers.Run(() => AtomicFile.Write(path, byteAsset), Written, Refused);
        }

        void Written() => FinishWith(request, path, target => target is VideoPlayer);

        void Refused(Exception error)
        {
            Log.Warning($"Can not write the video '{path}': {error.Message}");
            LoadFinish(request, CallBackStatus.CALL_FALIED, entry: null);
        }
    }
}
