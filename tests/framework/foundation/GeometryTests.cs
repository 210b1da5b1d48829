/*
 * Checks the geometry helpers against small cases that can be worked out by hand. The tests on
 * segments, circles, interception, tangents and planes are plain calculations. The last two start
 * a TestFramework, build nodes from markup and ask about positions on the screen, the view of a
 * camera and the bones of a copied mesh.
 */
using static Zorv.ZorvVectorUtils;

namespace Zorv.Tests;

public class GeometryTests
{
    /// <summary>
    /// The offset runs from the point to the nearest point of the segment. For x 5 and length 2
    /// that is the far end, so x gives 2 - 5 = -3 and the side is 1. A segment of length zero must
    /// give side 0 and its one point, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, -1, 1)]
    [InlineData(1, 2, 0, 0)]
    [InlineData(5, 2, 1, -3)]
    [InlineData(5, 0, 0, -5)]
    public void The_nearest_point_stays_on_the_segment(float x, float length, int side, float offsetX)
    {
        var found = PointToSegment(new Vector3(x, 1, 0), Vector3.Zero, new Vector3(length, 0, 0), out var offset);

        Assert.Equal((side, new Vector3(offsetX, -1, 0)), (found, offset));
    }

    /// <summary>
    /// The square reaches 1 from its centre and the circle's radius is 1. At (0, -2) they just
    /// touch, which doesn't count. Near a corner the distance decides: 1.7 is 0.7 off on both axes,
    /// about 0.99 away, while 1.8 is about 1.13 away.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1.9, 0, true)]
    [InlineData(0, -2, false)]
    [InlineData(-1.7, 1.7, true)]
    [InlineData(1.8, 1.8, false)]
    public void A_circle_overlaps_a_square_up_to_its_rounded_corners(float x, float y, bool overlaps) =>
        Assert.Equal(overlaps, CircleAndRectOverlap(new Vector2(2), new Vector2(x, y), 1));

    /// <summary>
    /// The target starts at x 12 and the interceptor at 0. With speeds -2 and 1 they can meet after
    /// 4 seconds at x 4, or after 12 at x -12. Equal speeds leave a single answer, and a negative
    /// time, as for speeds 1 and 2, is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 12, 0)]
    [InlineData(2, 1, 0, 0, 0)]
    [InlineData(1, 2, 1, 24, 0)]
    [InlineData(-1, 1, 1, 6, 0)]
    [InlineData(-2, 1, 2, 4, -12)]
    [InlineData(-2, 0, 0, 0, 0)]
    public void An_interceptor_meets_its_target_at_most_twice(
        float targetSpeed, float ownSpeed, int count, float closeX, float farX)
    {
        var found = PredictionIntercept(
            new Vector3(12, 0, 0), Vector3.Zero, new Vector3(targetSpeed, 0, 0), ownSpeed, out var close, out var far);

        Assert.Equal((count, closeX, farX), (found, close.X, far.X));
    }

    [Fact]
    public void Tangents_and_plane_crossings_land_where_they_should()
    {
        // Seen from distance 2, a circle of radius 1 is touched at x = 1 / 2, and y is the root of
        // 1 - 0.25, about 0.866, on either side.
        Assert.True(TangencyPoint(1, new Vector2(2, 0), out var left, out var right));
        Assert.Equal((0.5f, -right.Y), (left.X, left.Y));
        Assert.Equal(0.866, right.Y, 0.001);
        // The plane is z = 1, which the line reaches from z 4 after three steps of (1, 0, -1).
        Assert.Equal(new Vector3(3, 0, 1), LineOnPlane(new(0, 0, 4), new(1, 0, -1), Vector3.UnitZ, Vector3.UnitZ));
    }

    [Fact]
    public void Screen_points_reach_the_interface_and_a_camera_sees_only_ahead()
    {
        using var app = new TestFramework();
        var panel = app.Build("""<Node at="100,200" size="50" scale="2" />""");
        app.Build("""<Node><Camera Kind="Board" Size="5" /></Node>""");

        // The point lies (10, -20) from the panel, and its scale of 2 halves that.
        Assert.Equal(new Vector2(5, -10), ScreenPointToUILocalPoint(ZorvGameEntryBase.UICamera, panel, new(110, 180)));
        // Scaled, the panel is 100 wide and ends at x 150. The node at 159 starts at 149 and
        // overlaps, while the one at 160 starts at 150 and merely touches.
        Assert.True(IsRectTransformOverlap(panel, app.Build("""<Node at="159,200" size="20" />""")));
        Assert.False(IsRectTransformOverlap(panel, app.Build("""<Node at="160,200" size="20" />""")));
        Assert.True(ZorvCameraUtils.IsInView(new Vector3(0, -1, 4)));
        Assert.False(ZorvCameraUtils.IsInView(new Vector3(0, -1, 6)));
        Assert.False(ZorvCameraUtils.IsInView(new Vector3(0, 1, 4)));
    }

    [Fact]
    public void A_part_of_another_model_is_bound_to_the_characters_own_bones()
    {
        using var app = new TestFramework();
        app.Package.Write("Skin.mat", "effect = grey");
        app.Package.Write($"{TestFramework.Res}/Model/Knight.FBX", """
            <Node>
              <Node name="Hip" />
              <Node name="Knee" />
              <Node name="Leg">
                <SkinnedMeshRenderer Bones="/Knee, /Hip" Materials="Skin.mat">
                  <Mesh Triangles="0,1,2" />
                </SkinnedMeshRenderer>
              </Node>
            </Node>
            """);
        var hero = app.Build("""<Node at="5,5"><Node name="Hip" /><Node name="Knee" /></Node>""");
        SceneObject[] bones = [.. hero.Children];
        var texture = new Texture(1, 1);
        SceneObject? leg = null;

        ZorvMeshRendererUtils.CreateSkeleton(bones, hero, "Knight", "Leg", texture, copy => leg = copy);
        // The copy arrives through the callback, so leg may be read only after this.
        app.Settle();

        var renderer = leg!.Get<SkinnedMeshRenderer>()!;
        // The model lists Knee before Hip and the hero has them the other way round, so a match by
        // index instead of by name would fail here.
        Assert.Equal([bones[1], bones[0]], renderer.Bones);
        Assert.Equal((hero, Vector3.Zero, 3), (leg.Parent, leg.Position, renderer.Mesh!.Triangles.Length));
        Assert.Same(texture, renderer.Materials[0].GetTexture(SkinnedMeshRenderer.MainTextureProperty));

        // The model has no Wing, so the callback, which would clear leg, must not run, and an
        // error names the model.
        ZorvMeshRendererUtils.UpdateSkeleton(bones, renderer, "Knight", "Wing", texture, () => leg = null);
        app.Settle();

        Assert.NotNull(leg);
        Assert.Equal([$"error = {TestFramework.Res}/Model/Knight.FBX"], app.TakeErrors());
    }
}
