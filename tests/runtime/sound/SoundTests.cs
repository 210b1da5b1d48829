/*
 * Plays a one-second silent clip through the sound component, and judges the outcome by the
 * mixer's voices and by whether Stop still knows the serial id. Play answers that id at once,
 * while loading takes stepped frames, so a voice is looked for only after Settle. The constructor
 * can write the clip because the field initializer has already built the runtime and its package
 * folder.
 */
namespace Pellory.Runtime.Tests;

public sealed class SoundTests : IDisposable
{
    private const string Clip = "Assets/Clip.mp3";

    private readonly TestRuntime run = new();

    public SoundTests() => run.Package.Write(Clip, SilentSound.Lasting(1));

    private static SoundComponent Sound => AppRuntime.Require<SoundComponent>();

    private static IEnumerable<Voice> Playing => Mixer.Current.Voices.Where(voice => voice.IsPlaying);

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_sound_follows_its_groups_volume_and_mute_and_is_forgotten_at_its_end()
    {
        var group = Sound.GetGroup("Sound")!;
        var serialId = Sound.Play(Clip, "Sound", new SoundOptions { Volume = 0.5f });
        run.Settle();

        group.Volume = 0.5f;
        Assert.Equal(0.25f, Assert.Single(Playing).Gain);
        group.Muted = true;
        Assert.Equal(0f, Assert.Single(Playing).Gain);

        // The clip is 39 whole frames of 1152 / 44100 s, about 1.02 s, so this runs past its end.
        run.StepSeconds(1.2);
        Assert.False(Sound.Stop(serialId));
    }

    [Fact]
    public void A_stop_or_pause_holds_even_while_the_clip_is_loading()
    {
        var (stopped, paused) = (Sound.Play(Clip, "Sound"), Sound.Play(Clip, "Sound"));

        Assert.True(Sound.Stop(stopped));
        Sound.Pause(paused);
        run.Settle();
        Assert.Empty(Playing);

        Sound.Resume(paused);
        // A stopped sound must not come back, so only the paused one is heard.
        Sound.Resume(stopped);
        Assert.Single(Playing);
    }

    [Theory]
    [InlineData(4, 1f)]
    [InlineData(5, 2f)]
    public void In_a_full_group_a_newcomer_plays_unless_it_is_outranked(int priority, float pitchHeard)
    {
        Sound.Play(Clip, "Music", new SoundOptions { Priority = 5 });
        run.Settle();

        // Music has a single voice. Priority 4 loses to the 5 already playing, so pitch 1 stays;
        // an equal 5 takes the voice over and pitch 2 is heard.
        Sound.Play(Clip, "Music", new SoundOptions { Priority = priority, Pitch = 2f });
        run.Settle();

        Assert.Equal(pitchHeard, Assert.Single(Playing).Pitch);
    }

    [Theory]
    [InlineData("Assets/Missing.ogg", "Sound")]
    [InlineData(Clip, "Nowhere")]
    public void A_missing_clip_or_group_plays_nothing(string clip, string group)
    {
        var serialId = Sound.Play(clip, group);
        run.Settle();

        Assert.False(Sound.Stop(serialId));
    }
}
