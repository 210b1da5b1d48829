/*
 * Pulls sound out of the mixer as arrays of samples and checks pitch, peak or last sample against
 * figures worked out by hand. A test starts voices through Mixer.Play or a SoundSource, and Listen
 * then moves the mix on by the time asked for, so successive calls hear successive stretches.
 * Clips from Steady hold one level, which makes a sample read directly as level times gain. The
 * test without a device steps the stage instead of listening.
 */
namespace Pellory.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly TestStage stage = new();

    private static Mixer Mixer => Mixer.Current;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("held.ogg", 1, 1)]
    [InlineData("held.mp3", 1, 2)]
    [InlineData("streamed.ogg", 7, 2)]
    [InlineData("streamed.mp3", 7, 1)]
    public void A_file_keeps_its_tone_and_level_through_its_loop(string name, int seconds, float pitch)
    {
        SampleMedia.Tone(stage.Package[name], seconds);
        var clip = Stage.Assets.Load<AudioClip>(name);
        Assert.Equal(seconds, clip.Length, tolerance: 0.1f);

        Mixer.Play(clip, volume: 0.5f, pitch, loop: true);
        // Skips to a later pass, clear of the seam. A one-second clip at pitch 1 is then at 2.25
        // s, a quarter into its third pass; at pitch 2 it is at 4.5 s, halfway through its fifth.
        Listen(2 * seconds + 0.25);
        var heard = Listen(0.125);

        // Upward zero crossings come once a cycle: 440 Hz gives 55 in an eighth of a second, and
        // 110 at pitch 2.
        var rises = heard.Zip(heard[1..]).Count(pair => pair.First < 0 && pair.Second >= 0);
        Assert.Equal(440 * pitch / 8, rises, tolerance: 1);
        Assert.Equal(0.5f / 8, heard.Max(), tolerance: 0.01f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("OggS and then nothing of the kind")]
    [InlineData("<html>Not found</html>")]
    public void What_is_no_sound_is_refused(string content) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode(System.Text.Encoding.ASCII.GetBytes(content)));

    [Fact]
    public void A_cut_clip_falls_silent_at_its_new_end()
    {
        var clip = Steady(0.5f).CutTo(frames: 2000);
        Mixer.Play(clip);

        // 2000 frames at 8000 a second last 0.25 s. The first pull ends at 0.2 s, inside the clip,
        // and the second at 0.3 s, past it.
        Assert.Equal(0.25f, clip.Length);
        Assert.Equal(0.5f, Listen(0.2)[^1], tolerance: 0.001f);
        Assert.Equal(0, Listen(0.1)[^1]);
    }

    [Fact]
    public void Voices_add_up_under_their_bus_and_never_pass_full_scale()
    {
        var bus = new SoundBus { Volume = 0.5f };
        Mixer.Play(Steady(0.4f), bus: bus);
        Mixer.Play(Steady(0.1f));
        // 0.4 at half bus volume plus 0.1 outside the bus.
        Assert.Equal(0.3f, Listen(0.01)[^1], tolerance: 0.001f);

        bus.Muted = true;
        Assert.Equal(0.1f, Listen(0.01)[^1], tolerance: 0.001f);

        for (var i = 0; i < 5; i++) Mixer.Play(Steady(0.9f));
        // The plain sum would be 4.6; the lower bound rules out silence as the way to stay under
        // 1.
        Assert.InRange(Listen(0.01).Max(), 0.9f, 1);
    }

    [Fact]
    public void A_stopped_voice_glides_to_silence_and_is_then_dropped()
    {
        Mixer.HasDevice = true;
        var voice = Mixer.Play(Steady(0.5f));
        Listen(0.01);

        voice.Stop();
        stage.Step();
        var tail = Listen(0.01);
        stage.Step();

        Assert.Equal(0.5f, tail[0], tolerance: 0.01f);
        Assert.Equal(0, tail[^1], tolerance: 0.001f);
        Assert.Empty(Mixer.Voices);
    }

    [Fact]
    public void Without_a_device_voices_follow_the_frames_through_fades_and_pauses()
    {
        var voice = Mixer.Play(Steady(0.5f, seconds: 2), fadeIn: 1);
        stage.StepSeconds(0.5);
        Assert.Equal(0.5f, voice.Gain, tolerance: 0.02f);

        Mixer.Paused = true;
        stage.StepSeconds(5);
        Mixer.Paused = false;
        voice.Pause(fadeOut: 1);
        stage.StepSeconds(5);
        Assert.True(voice.IsPaused);
        // The fade-in had reached half, so fading out takes half a second of voice time, from 0.5
        // to 1; the mixer's own pause adds none.
        Assert.Equal(1, voice.Time, tolerance: 0.04f);

        voice.Resume();
        stage.StepSeconds(0.9);
        Assert.Equal((true, 1), (voice.IsPlaying, voice.Gain));
        stage.StepSeconds(0.2);
        Assert.True(voice.IsFinished);
    }

    [Fact]
    public void A_source_steers_its_voice_and_falls_silent_with_its_object()
    {
        var source = new SceneObject("Speaker").Add<SoundSource>();
        source.Clip = Steady(0.5f);
        source.Play();
        source.Play();
        source.Volume = 0.5f;
        // One voice gives 0.5 * 0.5. Had the second Play added another, this would read 0.5.
        Assert.Equal(0.25f, Listen(0.01)[^1], tolerance: 0.001f);

        source.Node.SetActive(false);
        Assert.Equal(0, Listen(0.01)[^1], tolerance: 0.001f);
    }

    private static AudioClip Steady(float level, int seconds = 1) =>
        AudioClip.FromSamples([.. Enumerable.Repeat(level, seconds * 8000)], channels: 1, sampleRate: 8000);

    /// <summary>Pulls on the mixer as a device does, and answers the left channel.</summary>
    private static float[] Listen(double seconds)
    {
        // Truncating to whole frames before multiplying by the channels keeps the buffer from
        // ending mid-frame.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Mix(samples);
        return [.. samples.Where((_, index) => index % Mixer.Channels == 0)];
    }
}
