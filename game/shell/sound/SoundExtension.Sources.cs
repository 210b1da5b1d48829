/*
 * Plays sound table rows on a caller's own SoundSource instead of through the sound component.
 * PlaySoundById finds the row, LoadClip fetches its clip from the cache or the resources, and
 * SetAudioClip then sets up the source.
 */
namespace Arrow;

public static partial class SoundExtension
{
    /// <summary>The rank of a sound source whose options ask for none.</summary>
    private const int MiddleSourcePriority = 128;

    /// <summary>Puts the row's clip, once it has loaded, on a source, which then follows the group "Sound".</summary>
    public static void PlaySoundById(
        this SoundComponent sound, int soundId, SoundSource source, bool isPlay = true, bool isLoop = false)
    {
        source.Bus = sound.GetGroup(SoundGroupName)?.Bus;
        if (FindEffect(soundId) is not { } info) return;

        var options = new SoundOptions { Loop = isLoop, Volume = info.Volume };
        LoadClip(info.AssetName, clip => SetAudioClip(source, clip, options, isPlay));
    }

    public static void SetAudioClip(SoundSource source, AudioClip clip, SoundOptions options, bool isPlay)
    {
        source.Clip = clip;
        // Options that ask for 0 end up at 128, and other values shift from there.
        source.Priority = options.Priority + MiddleSourcePriority;
        source.Loop = options.Loop;
        source.Pitch = options.Pitch;
        source.Volume = options.Volume;
        if (isPlay) source.Play();
    }

    private static void LoadClip(string assetName, Action<AudioClip> use)
    {
        var clips = State.ClipDictionary;
        if (clips.TryGetValue(assetName, out var cached))
        {
            // A cached clip is used before LoadClip returns, a new one only when its load
            // completes.
            use(cached);
            return;
        }

        var resources = ZorvGameEntryBase.Resource;
        var path = AssetOf(assetName);
        resources.LoadAsset<AudioClip>(path, Loaded, Failed);

        void Loaded(AudioClip clip)
        {
            // Two requests for one asset can overlap. The first to finish is cached; the later one
            // gives its copy back and uses the cached clip.
            if (!clips.TryAdd(assetName, clip)) resources.UnloadAsset(clip);
            use(clips[assetName]);
        }

        void Failed(string error) =>
            RuntimeLog.Error("Can not load  '{0}' from '{1}' with error message '{2}'.", assetName, path, error);
    }
}
