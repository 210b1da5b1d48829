namespace Arrow;

/// <summary>Plays the rows of the sound table as music or effects, and keeps the player's sound settings.</summary>
public static partial class SoundExtension
{
    public const string MusicGroupName = "Music";
    public const string SoundGroupName = "Sound";
    public const string UISoundGroupName = "UISound";

    /// <summary>The music's fade-in, in seconds.</summary>
    public const float FadeVolumeDuration = 1f;

    private const int MusicType = 1;
    private const int EffectType = 2;
    private const int MusicPriority = 64;
    private const int MusicLoadPriority = 20;
    private const int EffectLoadPriority = 30;

    private static SoundState State => PerRun<SoundState>.Value;

    /// <summary>Null for an unknown Id, and before the table has loaded.</summary>
    public static ZorvSoundInfo? GetSoundInfoById(int soundId) =>
        ZorvGameEntryBase.DataTable.GetTable<ZorvSoundInfo>()?.Get(soundId);

    /// <summary>Plays the row as what its type says. Answers the serial id, or null when nothing plays.</summary>
    public static int? PlaySound(this SoundComponent sound, int soundId) => GetSoundInfoById(soundId) switch
    {
        { Type: EffectType } info => sound.PlaySoundById(soundId, info.Loop),
        { Type: MusicType } => sound.PlayMusic(soundId),
        _ => null,
    };

    /// <summary>Starts the row in place of the current track. While music is muted, nothing changes.</summary>
    public static int? PlayMusic(this SoundComponent sound, int musicId)
    {
        if (IsStoredAsMuted(MusicGroupName)) return null;

        sound.StopMusic();
        State.MusicInfoId = musicId;
        if (GetSoundInfoById(musicId) is not { } info)
        {
            RuntimeLog.Warning("Can not load music '{0}' from data table.", musicId);
            return null;
        }

        var options = new SoundOptions
        {
            Priority = MusicPriority,
            Loop = true,
            Volume = info.Volume,
            FadeInSeconds = FadeVolumeDuration,
        };
        return State.MusicSerialId = sound.Play(AssetOf(info.AssetName), MusicGroupName, options, MusicLoadPriority);
    }

    /// <summary>Starts the current track again from its beginning.</summary>
    public static int? RestPlayMusic(this SoundComponent sound) => sound.PlayMusic(State.MusicInfoId);

    public static bool IsPlayingMusic(this SoundComponent sound) => State.MusicSerialId != null;

    public static void StopMusic(this SoundComponent sound)
    {
        if (State.MusicSerialId is not { } serialId) return;

        sound.Stop(serialId);
        State.MusicInfoId = 0;
        State.MusicSerialId = null;
    }

    public static bool StopSound(this SoundComponent sound, int? serialId) => serialId is { } id && sound.Stop(id);

    public static int? PlaySoundById(
        this SoundComponent sound, int soundId, bool isLoop = false, string groupName = SoundGroupName)
    {
        if (IsStoredAsMuted(groupName) || FindEffect(soundId) is not { } info) return null;

        var options = new SoundOptions { Loop = isLoop, Volume = info.Volume };
        return sound.Play(AssetOf(info.AssetName), groupName, options, EffectLoadPriority);
    }

    public static int? PlayUISound(this SoundComponent sound, int soundId, bool isLoop = false) =>
        sound.PlaySoundById(soundId, isLoop, UISoundGroupName);

    /// <summary>Plays a clip that has no row.</summary>
    public static int? PlaySpecialSound(
        this SoundComponent sound, string assetName, float pitch = 1, float volume = 1, bool isLoop = false)
    {
        var options = new SoundOptions { Loop = isLoop, Volume = volume, Pitch = pitch };
        return sound.Play(AssetOf(assetName), SoundGroupName, options, EffectLoadPriority);
    }

    private static string AssetOf(string assetName) => ZorvAssetUtility.GetSoundAsset(assetName, "ogg");

    private static ZorvSoundInfo? FindEffect(int soundId)
    {
        var info = GetSoundInfoById(soundId);
        if (info == null) RuntimeLog.Warning("Can not load UI sound '{0}' from data table.", soundId);
        return info;
    }

    private sealed class SoundState
    {
        public int? MusicSerialId { get; set; }

        public int MusicInfoId { get; set; }

        /// <summary>The volumes to go back to after an advert; empty while none plays.</summary>
        public Dictionary<SoundGroup, float> HeldVolumes { get; } = [];

        /// <summary>The clips loaded for sound sources, by asset name.</summary>
        public Dictionary<string, AudioClip> ClipDictionary { get; } = [];
    }
}
