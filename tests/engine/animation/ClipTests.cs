/*
 * Tests clips, which move a node's properties along keys written as text, and the two players that
 * run them. Scenes are built from markup or by hand, and time passes only through the stage's
 * steps, at 60 frames a second, so each expected pose can be worked out from the keys. The last
 * test feeds Clip.Parse text that it must refuse.
 */
namespace Pellory.Engine.Tests;

public sealed class ClipTests : IDisposable
{
    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_clip_from_a_layout_poses_its_nodes_and_loops()
    {
        var root = stage.Build("""
            <Node>
              <ClipPlayer autoplay="Idle" clips="Idle loop speed=2 {
                A/B.offset 0:0,0 2:0,40; A/B.scale 0:1 OutQuad 2:5,1; A.rotation 0:0 2:720;
                alpha 0:0 2:1; A/B.color 0:#000 2:#f00; A/B.active 0:0 0.5:1; Absent.scale 0:1 }" />
              <Node name="A"><Node name="B" at="5,100"><Image /></Node></Node>
            </Node>
            """);
        var bone = root.Find("A/B")!;
        Assert.False(bone.ActiveSelf);

        // 90 frames are 1.5 s, or 3 s of clip at speed 2, which is 1 s into the second loop.
        // Halfway, the offset adds 20 to the 100 of the layout, and OutQuad's 0.75 takes the scale
        // to 1 + 4 * 0.75 = 4.
        stage.Step(90);

        Assert.True(bone.ActiveSelf);
        Assert.Equal(120, bone.AnchoredPosition.Y, 0.01f);
        Assert.Equal(4, bone.LocalScale.X, 0.01f);
        Assert.Equal(360, root[0].Angle, 0.1f);
        Assert.Equal(0.5f, root.Get<AlphaGroup>()!.Alpha, 0.01f);
        Assert.Equal(0.5f, bone.Get<Image>()!.Color.R, 0.01f);
    }

    [Fact]
    public void An_end_event_comes_once_at_the_sped_up_end_and_only_for_the_player_it_was_added_to()
    {
        var shared = Clip.Parse("scale 0:1 1.3:0");
        var players = new[] { new SceneObject("A").Add<ClipPlayer>(), new SceneObject("B").Add<ClipPlayer>() };
        var heard = new List<(string, float)>();
        foreach (var player in players)
        {
            player.Add("Close", shared);
            player.EventReached += reached => heard.Add((reached.Argument, player.Node.LocalScale.X));
            player.Speed = 1.3f;
            player.Play("Close");
        }

        players[0].Find("Close")!.AddEvent(new ClipEvent(shared.Length, "End", "A"));

        // A clip of 1.3 s at speed 1.3 ends after 60 frames, so 59 are too few. The next 60 run
        // well past the end and would show a repeated event. The 0 heard with it means that the
        // last pose is set before the event is raised.
        stage.Step(59);
        Assert.Empty(heard);
        stage.Step(60);
        Assert.Equal([("A", 0f)], heard);
    }

    [Fact]
    public void Hiding_stops_a_clip_but_a_skeleton_carries_on_and_resets_between_animations()
    {
        const string clips = "Sway { Arm.rotation 0:10 1:40 } Hop { Arm.offset 0:0,0 1:0,9 }";
        var root = stage.Build($"""
            <Node>
              <Node name="Plain"><ClipPlayer clips="{clips}" /></Node>
              <Node name="Pig"><SkeletonPlayer clips="{clips}" /><Node name="Arm" angle="5" /></Node>
            </Node>
            """);
        var (plain, skeleton) = (root[0].Get<ClipPlayer>()!, root[1].Get<SkeletonPlayer>()!);
        plain.Play("Sway", loop: true);
        skeleton.Play("Sway", loop: true);

        root.SetActive(false);
        root.SetActive(true);
        stage.Step(90);
        Assert.Null(plain.Current);
        Assert.Equal(25, root[1][0].Angle, 0.01f);

        skeleton.Play("Hop");
        // Hop has no key for the angle, so the layout's 5 must return at once, without a step.
        Assert.Equal(5, root[1][0].Angle);
    }

    [Theory]
    [InlineData("size 0:1")]
    [InlineData("scale")]
    [InlineData("scale 1:1 0:2")]
    [InlineData("scale 0:1 Wobbly 1:2")]
    [InlineData("offset 0:1")]
    [InlineData("Idle { scale 0:1")]
    public void A_mistyped_clip_is_refused(string text) => Assert.Throws<FormatException>(() => Clip.Parse(text));
}
