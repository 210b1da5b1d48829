/*
 * Checks video playback: timing, looping, pausing, decode size and failures. The constructor makes
 * a short sample, red in its first half and blue in its second, and wires a player to a picture
 * that fills the screen. The player's events go into the list heard, frames by number, while
 * ColourOnScreen draws the scene and names the colour in the middle. Drawing matters in itself,
 * since a looping video is decoded only then.
 */
namespace Pellory.Engine.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly TestStage stage = new();
    private readonly List<string> heard = [];
    private readonly VideoPlayer player;
    private readonly string file;

    public VideoPlayerTests()
    {
        // A name that a shell, an address parser or the decoder itself could each misread.
        file = SampleMedia.RedThenBlue(stage.Data["-a b%20#;c.bytes"]);
        var node = stage.Build("""
            <Node at="540,960" size="1080,1920"><Canvas /><RawImage /><VideoPlayer /></Node>
            """);
        player = node.Get<VideoPlayer>()!;
        // Player and picture share one render texture, so what the player decodes is what the
        // picture shows.
        node.Get<RawImage>()!.Texture = player.Target = new RenderTexture(1280, 1280);
        player.Url = "file://" + file;
        player.Prepared += () => heard.Add("prepared");
        player.FrameReady += () => heard.Add($"{player.Frame}");
        player.Ended += () => heard.Add("ended");
        player.Failed += _ => heard.Add("failed");
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_video_shows_each_frame_in_its_time_and_stays_on_the_last()
    {
        player.Play();
        stage.StepSeconds(0.4);
        Assert.Equal("red", ColourOnScreen());

        player.Pause();
        // Three seconds are longer than the whole video, so if the pause counted, it would be over
        // before the next check.
        stage.StepSeconds(3);
        player.Play();
        // Together with the 0.4 seconds before the pause this makes 0.95, just short of the end.
        stage.StepSeconds(0.55);
        Assert.DoesNotContain("ended", heard);
        stage.StepSeconds(2);

        // All 20 frames are reported once and in order, the pause causing neither a gap nor a
        // repeat.
        Assert.Equal(["prepared", .. Enumerable.Range(0, 20).Select(frame => $"{frame}"), "ended"], heard);
        Assert.Equal("blue", ColourOnScreen());
    }

    [Fact]
    public void A_loop_never_ends_and_decodes_nothing_until_it_is_drawn()
    {
        player.Loop = true;
        player.Play();
        stage.StepSeconds(3.25);

        Assert.DoesNotContain("ended", heard);
        Assert.False(player.Target!.HasPixels);
        // Taking the picture is the first draw. After 3.25 seconds the loop is a quarter into its
        // fourth round, which is red.
        Assert.Equal("red", ColourOnScreen());
    }

    [Fact]
    public void A_loop_drawn_now_and_then_shows_the_frame_of_the_moment_each_time()
    {
        player.Loop = true;
        player.Play();
        string[] seen = new string[4];
        for (var i = 0; i < seen.Length; i++)
        {
            // A quarter, three quarters, and then the same again on the second time round.
            stage.StepSeconds(i == 0 ? 0.25 : 0.5);
            seen[i] = ColourOnScreen();
        }

        Assert.Equal(["red", "blue", "red", "blue"], seen);
    }

    /// <summary>
    /// The sample is 64 by 96. To cover 30 by 40 it is scaled by the larger ratio, 30/64, giving 30
    /// by 45; half of that is 15 by 22.5, rounded up to 23. A target 32 high allows a width of
    /// 21.3, rounded up to 22.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1, 1280, 64, 96)] // shown larger than it is
    [InlineData(30, 40, 1, 1280, 30, 45)] // the rect crops it and is still covered
    [InlineData(30, 40, 0.5f, 1280, 15, 23)] // in the pixels of the largest window
    [InlineData(1080, 1920, 1, 32, 22, 32)] // the target's own size, which keeps the proportions too
    public void Frames_come_from_the_decoder_no_larger_than_they_are_shown(
        float rectWidth, float rectHeight, float pictureScale, int targetSide, int width, int height)
    {
        Stage.Assets.PictureScale = pictureScale;
        player.Node.Size = new Vector2(rectWidth, rectHeight);
        player.Target = new RenderTexture(targetSide, targetSide);
        player.Play();
        stage.StepSeconds(0.2);
        // Draws the scene once, so that the frame has reached the target before its size is read.
        ScreenCapture.Take(54, 96);

        var target = player.Target;
        // The target takes on the size of the decoded frame, whatever side it was made with.
        Assert.Equal((width, height), (target.Width, target.Height));
        Assert.True(target.GetPixel(width / 2, height / 2) is { R: > 0.9f, B: < 0.1f });
    }

    [Fact]
    public void The_first_frame_is_decoded_as_the_video_opens_so_the_first_draw_has_it_at_once()
    {
        player.Play();
        stage.Step();
        Assert.Equal(["prepared"], heard);

        stage.Step();
        Assert.Equal(["prepared", "0"], heard);
        // Frame 0 is announced, but its pixels reach the target only with a draw.
        Assert.False(player.Target!.HasPixels);

        // A decoder started only now would find no file.
        File.Delete(file);
        Assert.Equal("red", ColourOnScreen());
    }

    [Fact]
    public void A_player_stopped_while_preparing_says_nothing()
    {
        player.Play();
        // Switched off before any step, the player drops the opening under way, and switching it
        // on again does not resume it.
        player.Node.SetActive(false);
        player.Node.SetActive(true);
        stage.StepSeconds(1);

        Assert.Empty(heard);
    }

    [Fact]
    public void A_cut_off_or_missing_file_fails_once()
    {
        var whole = File.ReadAllBytes(file);
        // Empty, a few bytes, half, and all but the last byte: even the smallest loss must be
        // noticed.
        int[] lengths = [0, 7, whole.Length / 2, whole.Length - 1];
        // The same player goes through all the addresses, so a failure must leave it able to try
        // the next.
        foreach (var url in lengths.Select(Cut).Append("file:///no/such.mp4").Append("http://example.com/a.mp4"))
        {
            heard.Clear();
            player.Url = url;
            player.Play();
            stage.Step(5);
            Assert.Equal(["failed"], heard);
        }

        string Cut(int length) => "file://" + stage.Data.Write($"{length}.mp4", whole[..length]);
    }

    [Fact]
    public void Without_ffmpeg_a_video_ends_at_once_and_that_is_said_once()
    {
        var warnings = new List<LogLine>();
        stage.Host.LogOutput = warnings.Add;
        VideoDecoder.Program = null;
        // Both rounds go through prepared and ended with no frame between, but the warning comes
        // only in the first.
        for (var i = 0; i < 2; i++)
        {
            player.Stop();
            player.Play();
            stage.Step(2);
        }

        Assert.Equal(["prepared", "ended", "prepared", "ended"], heard);
        Assert.Contains("ffmpeg", Assert.Single(warnings).Message);
    }

    /// <summary>
    /// The thresholds leave room for the small colour shifts of video coding. Another colour is
    /// returned as its value, which a failing assertion then prints.
    /// </summary>
    private static string ColourOnScreen() => ScreenCapture.Take(54, 96).GetPixel(27, 48) switch
    {
        { R: > 0.9f, B: < 0.1f } => "red",
        { B: > 0.9f, R: < 0.1f } => "blue",
        var other => $"{other}",
    };
}
