/*
 * Runs small visual components on a simulated stage and checks what they leave on their nodes as
 * time passes. A test builds a screen from markup, steps the stage by frames or seconds, and then
 * reads positions, angles, line points, materials or sorting orders. BuildScreen hands back the
 * first node of the markup, so a test reaches its siblings through Parent. Every test gets its own
 * stage, which Dispose releases, and FlowMaterial supplies a small shader material where a widget
 * needs one.
 */
namespace Zorv.Tests;

public sealed class EffectWidgetTests : IDisposable
{
    private const int FramesPerCycle = 12; // 0.2 s

    private readonly WidgetStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_shake_falls_by_a_sixth_each_cycle_and_ends_where_it_began()
    {
        var node = stage.BuildScreen("""
            <Node name="Shaken" at="100,50"><ZorvShakeCamera mPositionShake="60,0,0" /></Node>
            """);
        var start = new Vector3(100, 50, 0);
        var shake = node.Get<ZorvShakeCamera>()!;

        // Building took the first frame.
        stage.Step(FramesPerCycle / 4 - 1);
        // Frame 3 of 12 is a quarter of a cycle, where the swing is widest, and steps of one whole
        // cycle return to that same phase. The peaks therefore show only the decay: 60 / 6 = 10
        // less each time. Rounding hides the float error in the positions.
        var peaks = new List<float>();
        for (int cycle = 0; cycle < 5; cycle++)
        {
            peaks.Add(MathF.Round(node.LocalPosition.X - start.X));
            stage.Step(FramesPerCycle);
        }

        Assert.Equal([60, 50, 40, 30, 20], peaks);
        // The loop ends on frame 3 + 5 * 12 = 63, and 0.4 s adds 24 more to reach 87. That is past
        // frame 72, by which six falls of 10 have used up the 60. The comparison is exact, so the
        // node must be put back on its start, not merely near it.
        stage.StepSeconds(0.4);
        Assert.Equal((start, false), (node.LocalPosition, shake.Enabled));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void A_fractional_cycle_count_rounds_to_even(float cycles, int expected)
    {
        var shake = stage.BuildScreen($"""<Node name="S"><ZorvShakeCamera mFCycleCount="{cycles}" /></Node>""")
            .Get<ZorvShakeCamera>()!;

        // The two inputs pin the rule only together: rounding halves up would turn 2.5 into 3, and
        // cutting the fraction off would turn 3.5 into 3.
        Assert.Equal(expected, shake.mCycleCount);
    }

    [Fact]
    public void A_one_sided_shake_swings_out_and_back_once_a_cycle()
    {
        var node = stage.BuildScreen("""
            <Node name="S"><ZorvShakeCamera mAngleShake="0,0,30" mBothDir="false" mFixShake="true" /></Node>
            """);

        var angles = new List<float>();
        for (int frame = 0; frame < FramesPerCycle; frame++)
        {
            stage.Step();
            angles.Add(node.Angle);
        }

        // The remainder keeps its sign in C#, so a swing to the negative side breaks the lower
        // bound, and an angle wrapped to just under 360 breaks the upper one. The extra 0.01
        // allows for float error.
        Assert.All(angles, angle => Assert.InRange(angle % 360, 0, 30.01f));
        // Index 4 is the fifth step, and with the frame spent on building it is frame 6 of 12, the
        // half cycle where a one-sided swing reaches its full 30 degrees.
        Assert.Equal(30, angles[FramesPerCycle / 2 - 2], 1);
    }

    [Fact]
    public void A_paused_game_freezes_the_lightning_but_not_a_shake_in_real_time()
    {
        var screen = stage.BuildScreen("""
            <Node name="Bolt"><LineRenderer /><ZorvUVChainLightning start="../From" target="../To" /></Node>
            <Node name="From" at="-300,0,5" /><Node name="To" at="300,0" />
            <Node name="S"><ZorvShakeCamera mPositionShake="10,0,0" mUnscaleTime="true" /></Node>
            """);
        var line = screen.Get<LineRenderer>()!;
        var shaken = screen.Parent!.Find("S")!;
        var from = screen.Parent!.Find("From")!.Position;

        Assert.Equal(17, line.PointCount);
        Assert.Equal(from, line.Points[0]);
        // The bolt keeps the start's depth of 5 up to its last point, which alone takes the
        // target's position with depth 0. That is why the last point is left out here and checked
        // by itself.
        Assert.All(line.Points[..^1].ToArray(), point => Assert.Equal(from.Z, point.Z));
        Assert.Equal(screen.Parent!.Find("To")!.Position, line.Points[^1]);

        Clock.Scale = 0;
        // ToArray takes a copy, so the comparison after the two steps is with the old points and
        // not with the line's current ones.
        var frozen = line.Points.ToArray();
        var before = shaken.LocalPosition;
        stage.Step(2);
        Assert.Equal(frozen, line.Points.ToArray());
        Assert.NotEqual(before, shaken.LocalPosition);
    }

    [Fact]
    public void A_flow_light_runs_for_its_time_after_each_enable_and_then_takes_its_material_off()
    {
        var node = stage.BuildScreen("""<Node name="Shine" size="200,200"><Image /></Node>""");
        var light = new ZorvSetFlowTexMaterial { shader = FlowMaterial(), moveTime = 2, length = 0.8f };
        node.Attach(light);
        var image = node.Get<Image>()!;
        stage.Step();

        // The length of 0.8 set above reads back as 0.5 once the component has run.
        Assert.Equal(0.5f, light.length);
        Assert.Same(light.Material, image.Material);
        // One frame has already passed, so 1.9 s more stops just short of the moveTime of 2, and
        // the next 0.2 s crosses it.
        stage.StepSeconds(1.9);
        Assert.InRange(light.Material!.GetFloat("_MoveTime"), 1.8f, 2);
        stage.StepSeconds(0.2);
        Assert.Null(image.Material);

        // Switching off and on again restarts the run, and the material is back on the image
        // without a frame in between.
        light.Enabled = false;
        light.Enabled = true;
        Assert.Same(light.Material, image.Material);
    }

    [Fact]
    public void A_depth_lifts_an_interface_branch_or_the_renderers_below_it()
    {
        var screen = stage.BuildScreen("""
            <Node name="Panel"><ZorvUIDepth order="7" /></Node>
            <Node name="World">
              <ZorvUIDepth order="3" isUI="false" />
              <LineRenderer /><Node name="Hidden" active="false"><SpriteRenderer /></Node>
            </Node>
            """);
        stage.Step();

        // The markup gives Panel neither a Canvas nor a RayCaster, so both must have been added by
        // the depth component.
        Assert.Equal((true, 7), (screen.Get<Canvas>()!.OverrideSorting, screen.Get<Canvas>()!.SortingOrder));
        Assert.NotNull(screen.Get<RayCaster>());
        var renderers = screen.Parent!.Find("World")!.GetAllInChildren<Renderer>();
        // The two renderers are the LineRenderer on World itself and the SpriteRenderer under the
        // inactive Hidden, so the order must reach the node's own renderer and switched-off
        // children too.
        Assert.Equal([3, 3], renderers.Select(renderer => renderer.SortingOrder));
    }

    [Fact]
    public void Converted_mesh_renderers_keep_their_own_pictures()
    {
        var screen = stage.BuildScreen("""
            <Node name="Helper"><ZorvShaderHelper /></Node>
            <Node name="A"><MeshRenderer /></Node><Node name="B"><MeshRenderer /></Node><Node name="C" />
            """);
        // A and B get a material and a texture of their own, so a conversion that gave both
        // renderers one shared picture would fail the comparison below.
        var pictures = new List<Texture>();
        foreach (var name in (string[])["A", "B"])
        {
            var renderer = screen.Parent!.Find<MeshRenderer>(name)!;
            renderer.Material = new Material(FlowMaterial());
            pictures.Add(new Texture(1, 1));
            renderer.Material.SetTexture(MeshRenderer.MainTextureProperty, pictures[^1]);
        }

        var helper = screen.Get<ZorvShaderHelper>()!;
        helper.SpriteDefaultMat = FlowMaterial();
        helper.ConvertGradientMat([.. new[] { "A", "B", "C" }.Select(name => screen.Parent!.Find(name)!)]);

        // C has no renderer and is only reported. The two errors to rule out are a thrown
        // exception and a second message, since the list must match exactly.
        Assert.Equal(["C does not have MeshRenderer component attached"], stage.TakeErrors());
        var converted = screen.Parent!.GetAllInChildren<MeshRenderer>();
        Assert.Equal(pictures, converted.Select(renderer => renderer.MainTexture));
        Assert.All(converted, renderer => Assert.Equal("SpriteDefault", renderer.Material!.Name));
    }

    private static Material FlowMaterial() => MaterialFile.Read("SpriteDefault", """
        effect = shader
        ---
        uniform shader _MainTex;
        half4 main(float2 uv) { return _MainTex.eval(uv); }
        """);
}
