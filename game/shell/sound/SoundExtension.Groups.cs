/*
 * Silences the sound groups for an advert, and reads and saves each group's mute and volume.
 * PauseMusic moves the volumes into State.HeldVolumes, and both resume methods put them back
 * through RestoreVolumes. While a group is held there, SetVolume changes the held value and not
 * the group.
 */
namespace Arrow;

public static partial class SoundExtension
{
    /// <summary>A settings key; {0} is the group's name.</summary>
    public const string SoundGroupMuted = "Setting.{0}Muted";

    /// <inheritdoc cref="SoundGroupMuted"/>
    public const string SoundGroupVolume = "Setting.{0}Volume";

    private static SettingComponent Settings => ZorvGameEntryBase.Setting;

    /// <summary>Pauses the music and silences every group, as an advert needs.</summary>
    public static void PauseMusic(this SoundComponent sound)
    {
        if (State.MusicSerialId is { } music) sound.Pause(music);
        foreach (var group in sound.Groups)
        {
            // TryAdd keeps the first value. On a second pause without a resume the group already
            // stands at 0, and storing that would lose the real volume.
            State.HeldVolumes.TryAdd(group, group.Volume);
            group.Volume = 0;
        }
    }

    /// <summary>Undoes <see cref="PauseMusic"/>.</summary>
    public static void ResumeMusic(this SoundComponent sound)
    {
        RestoreVolumes();
        if (State.MusicSerialId is { } music) sound.Resume(music);
    }

    /// <summary>Undoes <see cref="PauseMusic"/>, but starts the track from its beginning.</summary>
    public static void ResumeSound(this SoundComponent sound)
    {
        RestoreVolumes();
        // Goes through PlayMusic, so music stored as muted is not restarted.
        if (sound.IsPlayingMusic()) sound.RestPlayMusic();
    }

    /// <summary>
    /// An unknown group counts as muted, just as GetVolume gives 0 for it; FindGroup logs a
    /// warning.
    /// </summary>
    public static bool IsMuted(this SoundComponent sound, string? soundGroupName) =>
        FindGroup(sound, soundGroupName)?.Muted ?? true;

    /// <summary>Also saves the choice.</summary>
    public static void Mute(this SoundComponent sound, string? soundGroupName, bool mute)
    {
        if (FindGroup(sound, soundGroupName) is not { } group) return;

        group.Muted = mute;
        Settings.SetBool(TextFormatter.Format(SoundGroupMuted, soundGroupName), mute);
        Settings.Save();
    }

    public static float GetVolume(this SoundComponent sound, string? soundGroupName) =>
        FindGroup(sound, soundGroupName)?.Volume ?? 0;

    /// <summary>Also saves the choice.</summary>
    public static void SetVolume(this SoundComponent sound, string? soundGroupName, float volume)
    {
        if (FindGroup(sound, soundGroupName) is not { } group) return;

        // If a group held at 0.8 is set to 0.5 during an advert, it stays silent and comes back at
        // 0.5.
        if (State.HeldVolumes.ContainsKey(group)) State.HeldVolumes[group] = volume;
        else group.Volume = volume;
        Settings.SetFloat(TextFormatter.Format(SoundGroupVolume, soundGroupName), volume);
        Settings.Save();
    }

    /// <summary>
    /// Reads the saved setting and not the live group; a group with nothing saved counts as
    /// audible.
    /// </summary>
    private static bool IsStoredAsMuted(string groupName) =>
        Settings.GetBool(TextFormatter.Format(SoundGroupMuted, groupName), false);

    private static void RestoreVolumes()
    {
        foreach (var (group, volume) in State.HeldVolumes) group.Volume = volume;
        // An entry left behind would make SetVolume go on changing the held value, and the next
        // pause would keep the old volume.
        State.HeldVolumes.Clear();
    }

    private static SoundGroup? FindGroup(SoundComponent sound, string? name)
    {
        var group = sound.GetGroup(name);
        if (string.IsNullOrEmpty(name)) RuntimeLog.Warning("Sound group is invalid.");
        else if (group == null) RuntimeLog.Warning("Sound group '{0}' is invalid.", name);
        return group;
    }
}
