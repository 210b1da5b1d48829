/*
 * Rays and box casts are sent into a fixed set of colliders, and the name and distance of the hit
 * are compared with values worked out from the layout. The vertical rays start at height 0 and run
 * down, so a distance is the depth of a box's top face. The plane test needs no colliders.
 */
namespace Pellory.Engine.Tests;

public sealed class CastTests : IDisposable
{
    private readonly TestStage stage = new();
    private readonly SceneObject world;

    public CastTests() => world = stage.Build("""
        <Node>
          <Node name="Far" at="0,-9,0" scale="4,4,4"><BoxCollider /></Node>
          <Node name="Near" at="0,-3,0" layer="5"><BoxCollider isTrigger="true" /></Node>
          <Node name="Hidden" at="0,-1,0" active="false"><BoxCollider /></Node>
          <Node name="Turned" at="10,-5,0" angle="90"><BoxCollider size="6,1,1" /></Node>
        </Node>
        """);

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, Casts.AllLayers, true, 100, "Near", 2.5f)]
    [InlineData(0, 1, true, 100, "Far", 7)]
    [InlineData(0, Casts.AllLayers, false, 100, "Far", 7)]
    [InlineData(0, Casts.AllLayers, true, 2, null, 0)]
    [InlineData(10, Casts.AllLayers, true, 100, "Turned", 2)]
    [InlineData(11, Casts.AllLayers, true, 100, null, 0)]
    public void A_ray_hits_the_nearest_collider_it_may(
        float x, int mask, bool triggers, float reach, string? name, float distance)
    {
        Casts.HitTriggers = triggers;

        var hits = Casts.Ray(new Ray(new Vector3(x, 0, 0), -Vector3.UnitY), out var hit, reach, mask);

        Assert.Equal(name, hits ? hit.Collider.Node.Name : null);
        Assert.Equal(distance, hit.Distance, 0.001f);
    }

    [Fact]
    public void A_box_cast_passes_out_of_its_own_collider_and_stops_at_the_next()
    {
        var own = world.Find<BoxCollider>("Near")!.Bounds;

        Assert.True(Casts.Box(own, Vector3.UnitX, out var hit));
        // Near's right face is at 0.5 and Turned's left face at 9.5, which leaves 9 to travel.
        Assert.Equal(9, hit.Distance, 0.001f);
        Assert.False(Casts.Box(own, -Vector3.UnitX, out _));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void A_ray_meets_only_a_plane_ahead_of_it(float rise, bool hits)
    {
        var ray = new Ray(new Vector3(0, 5, 0), new Vector3(1, rise, 0));

        Assert.Equal(hits, ray.HitsPlane(Vector3.UnitY, new Vector3(0, 2, 0), out var distance));
        // Falling 3 from height 5 to the plane at 2 along a slope of one to one also moves the
        // point 3 in x.
        if (hits) Assert.Equal(3, ray.PointAt(distance).X, 0.001f);
    }
}
