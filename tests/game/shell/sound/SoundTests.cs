/*
 * Checks how music and effects play, mute, pause and share clips. The tests ask the sound
 * component for sounds and then look at the result on the other side, in the mixer's voices and
 * the volumes of the groups. CommonUiTest supplies the running game. Voices are counted only after
 * half a second of game time, except after a resume, which has to work at once.
 */
using static Arrow.SoundExtension;

namespace Arrow.Tests;

public sealed class SoundTests : CommonUiTest
{
    private static SoundComponent Sound => GameEntry.Sound;

    private static IEnumerable<Voice> Playing => Mixer.Current.Voices.Where(voice => voice.IsPlaying);

    [Fact]
    public void One_track_plays_at_a_time_and_muted_music_starts_no_other()
    {
        var first = Sound.PlaySound(SoundId.FirstMusic);
        var second = Sound.PlaySound(SoundId.LastMusic);
        Game.Wait(0.5);
        Assert.True(Assert.Single(Playing).Loop);
        // The second track has already replaced the first, so there is nothing left to stop.
        Assert.False(Sound.StopSound(first));

        Sound.Mute(MusicGroupName, true);
        // Muting blocks new music but does not end the current track, which can still be stopped
        // below. Effects belong to another group and still play.
        Assert.Null(Sound.PlaySound(SoundId.FirstMusic));
        Assert.NotNull(Sound.PlaySound(SoundId.Click));
        Assert.True(Sound.StopSound(second));
    }

    [Fact]
    public void An_advert_silences_everything_and_its_end_brings_back_the_volumes_from_before()
    {
        Sound.PlayMusic(SoundId.FirstMusic);
        Sound.SetVolume(SoundGroupName, 0.4f);
        Game.Wait(0.5);
        Sound.PauseMusic();
        // The second pause finds the volumes at 0 already. If it remembered those, the resume
        // would bring back silence.
        Sound.PauseMusic();
        Game.Wait(0.5);
        Assert.All(Sound.Groups, group => Assert.Equal(0, group.Volume));
        Assert.Empty(Playing);

        Sound.ResumeMusic();
        // The effects return to the 0.4 set above, not to a default.
        Assert.Equal([0.7f, 0.4f, 1], Sound.Groups.Select(group => group.Volume));
        Assert.Single(Playing);
    }

    [Fact]
    public void Mute_and_volume_survive_a_crash_and_unknown_groups_store_nothing()
    {
        Sound.Mute(SoundGroupName, true);
        Sound.SetVolume(MusicGroupName, 0.25f);
        // No group has this name, so the call must neither throw nor leave a key in the settings.
        Sound.Mute("Nowhere", false);
        Game.Restart(killed: true);
        Game.Boot();

        Assert.Null(Sound.PlaySound(SoundId.Click));
        Assert.Equal((true, 0.25f), (Sound.IsMuted(SoundGroupName), Sound.GetVolume(MusicGroupName)));
        Assert.False(GameEntry.Setting.HasSetting("Setting.NowhereMuted"));
    }

    [Fact]
    public void Sources_share_one_clip_and_follow_the_effects_group()
    {
        var sources = Build("<Node><SoundSource /><SoundSource /></Node>").GetAll<SoundSource>();
        Sound.PlaySoundById(SoundId.Bump, sources[0], isPlay: true, isLoop: true);
        // Even without playing, the source receives the clip and the bus of the effects group.
        Sound.PlaySoundById(SoundId.Bump, sources[1], isPlay: false);
        Game.Wait(0.5);

        Assert.Equal([true, false], sources.Select(source => source.IsPlaying));
        Assert.Same(sources[0].Clip, sources[1].Clip);
        Assert.Same(Sound.GetGroup(SoundGroupName)!.Bus, sources[1].Bus);
    }
}
