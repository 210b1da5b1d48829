namespace Pellory.Runtime;

/// <summary>
/// Plays clips by asset name in the <see cref="SoundGroup"/>s below it. A serial id steers a sound from the moment
/// it is asked for, even while its clip is loading.
/// </summary>
public sealed class SoundComponent : RuntimeComponent
{
    // Oldest first.
    private readonly List<Sound> sounds = [];
    private int lastSerialId;

    public IReadOnlyList<SoundGroup> Groups => field ??= Node.GetAllInChildren<SoundGroup>();

    protected internal override UpdateOrder UpdateOrder => UpdateOrder.Sound;

    private static ResourceComponent Resources => AppRuntime.Require<ResourceComponent>();

    public SoundGroup? GetGroup(string? name) => Groups.FirstOrDefault(group => group.Name == name);

    /// <summary>Answers the sound's serial id. A missing group or clip is logged, and nothing plays.</summary>
    public int Play(string assetName, string groupName, SoundOptions? options = null, int loadPriority = 0)
    {
        var serialId = ++lastSerialId;
        if (GetGroup(groupName) is not { } group)
        {
            RuntimeLog.Warning("Can not play sound '{0}': there is no sound group '{1}'.", assetName, groupName);
        }
        else if (!AppRuntime.IsShutDown)
        {
            var sound = new Sound(serialId, group, options ?? SoundOptions.Default);
            sounds.Add(sound);
            Resources.LoadAsset<AudioClip>(assetName, clip => Begin(sound, clip), error =>
            {
                Drop(sound);
                RuntimeLog.Warning("Can not play sound '{0}': {1}", assetName, error);
            }, loadPriority);
        }

        return serialId;
    }

    /// <summary>Answers false when the sound is over or never was.</summary>
    public bool Stop(int serialId, float fadeOutSeconds = 0f)
    {
        if (Find(serialId) is not { } sound) return false;

        Stop(sound, fadeOutSeconds);
        return true;
    }

    /// <summary>Stops the sounds that play and those that are still loading.</summary>
    public void StopAll()
    {
        while (sounds.Count > 0) Stop(sounds[^1], 0f);
    }

    public void Pause(int serialId, float fadeOutSeconds = 0f)
    {
        if (Find(serialId) is not { } sound) return;

        sound.IsPaused = true;
        sound.Voice?.Pause(fadeOutSeconds);
    }

    public void Resume(int serialId, float fadeInSeconds = 0f)
    {
        if (Find(serialId) is not { } sound) return;

        sound.IsPaused = false;
        sound.Voice?.Resume(fadeInSeconds);
    }

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        for (var i = sounds.Count - 1; i >= 0; i--)
        {
            if (sounds[i].IsOver) Drop(sounds[i]);
        }
    }

    protected internal override void OnShutdown() => StopAll();

    private Sound? Find(int serialId) => sounds.Find(sound => sound.SerialId == serialId && !sound.IsOver);

    private void Begin(Sound sound, AudioClip clip)
    {
        sound.Clip = clip;
        if (!sounds.Contains(sound) || !MakeRoomFor(sound))
        {
            Drop(sound);
            return;
        }

        var options = sound.Options;
        sound.Voice = Mixer.Current.Play(
            clip, options.Volume, options.Pitch, options.Loop, options.FadeInSeconds, sound.Group.Bus);
        if (sound.IsPaused) sound.Voice.Pause();
    }

    /// <summary>In a full group, the oldest sound of the lowest priority gives way unless it outranks.</summary>
    private bool MakeRoomFor(Sound newcomer)
    {
        var playing = sounds.FindAll(sound => sound.Group == newcomer.Group && sound.Voice is { IsFinished: false });
        if (playing.Count < newcomer.Group.Voices) return true;

        var weakest = playing.MinBy(sound => sound.Options.Priority);
        if (weakest == null || weakest.Options.Priority > newcomer.Options.Priority) return false;

        Stop(weakest, 0f);
        return true;
    }

    private void Stop(Sound sound, float fadeOutSeconds)
    {
        Drop(sound);
        sound.Voice?.Stop(fadeOutSeconds);
    }

    // A clip stays loaded for a while after it is given back, which outlasts any fade.
    private void Drop(Sound sound)
    {
        sounds.Remove(sound);
        Resources.UnloadAsset(sound.Clip);
    }

    private sealed class Sound(int serialId, SoundGroup group, SoundOptions options)
    {
        public int SerialId => serialId;

        public SoundGroup Group => group;

        public SoundOptions Options => options;

        public AudioClip? Clip { get; set; }

        /// <summary>Null while the clip is loading.</summary>
        public Voice? Voice { get; set; }

        public bool IsPaused { get; set; }

        public bool IsOver => Voice is { IsFinished: true };
    }
}
