/*
 * Plays clips on a bare node and checks, through the actions handed over, when a clip runs and
 * when a request is dropped.
 */
namespace Arrow.Tests;

public sealed class ClipAnimationTests : CommonUiTest
{
    [Fact]
    public void A_clip_is_not_started_again_within_half_a_second_unless_another_clip_has_played()
    {
        var node = Build("""<Node><ZorvClipAnimation openClip="alpha 0:0 0.3:1" closeClip="alpha 0:1 0.2:0" /></Node>""");
        var clips = node.Bind<ZorvClipAnimation>();
        node.Bind<ClipPlayer>().Add("Shake", Clip.Parse("scale 0:1 0.1:1.1 0.2:1"));
        var ends = new List<string>();

        clips.PlayCloseAni(() => ends.Add("first"));
        clips.PlayCloseAni(() => ends.Add("ignored"));
        Game.Wait(0.3);
        // At 0.3 seconds the 0.2 second clip is over, but the guard still drops the request
        // together with its action. Playing Shake lifts the guard.
        clips.PlayCloseAni(() => ends.Add("still guarded"));
        clips.PlayAniByName("Shake", null);
        clips.PlayCloseAni(() => ends.Add("after the shake"));
        Game.Wait(0.3);

        Assert.Equal(["first", "after the shake"], ends);
    }

    [Fact]
    public void Without_clips_the_action_runs_at_once()
    {
        var clips = Build("""<Node><ZorvClipAnimation /></Node>""").Bind<ZorvClipAnimation>();
        var ran = 0;

        clips.PlayOpenAni(() => ran++);
        clips.PlayCloseAni(() => ran++);

        // No game time has passed, so both actions ran inside the calls.
        Assert.Equal(2, ran);
    }
}
