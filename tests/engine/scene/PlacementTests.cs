/*
 * Checks how scene nodes turn anchors, pivots, insets, angle and scale into world rectangles, and
 * how positions and Euler angles convert both ways. Every test builds its nodes on a fresh stage
 * and compares within 0.01, since the sums are done in floats.
 */
namespace Pellory.Engine.Tests;

public sealed class PlacementTests : IDisposable
{
    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("""size="20,10" """, 90, 45, 20, 10)]
    [InlineData("""anchor="top-left" pivot="top-left" at="5,-5" size="20,10" """, 5, 85, 20, 10)]
    [InlineData("""inset="1,2,3,4" """, 1, 4, 196, 94)]
    [InlineData("""anchor="stretch-bottom" pivot="bottom" size="-20,30" """, 10, 0, 180, 30)]
    [InlineData("""size="20,10" angle="90" scale="2" """, 90, 30, 20, 40)]
    public void A_rectangle_follows_its_anchors_when_the_parent_grows(string place, int x, int y, int width, int height)
    {
        // Pivot 0,0 holds the parent's lower left corner still while it grows to 200 by 100. The
        // last row doubles 20x10 to 40x20, and the quarter turn makes that 20x40 about the centre
        // (100, 50), hence 90, 30.
        var parent = stage.Build($"""<Node pivot="0,0" size="50,50"><Node name="A" {place}/></Node>""");
        // Reading the rectangle at the old size first means that a result kept from then would
        // show up as stale below.
        _ = parent[0].WorldRect;

        parent.Size = new Vector2(200, 100);

        var rect = parent[0].WorldRect;
        Assert.True(Vector4.Distance(new(x, y, width, height), new(rect.X, rect.Y, rect.Width, rect.Height)) < 0.01f);
    }

    [Fact]
    public void World_points_survive_a_new_parent_a_flat_scale_and_an_empty_rotation()
    {
        var parent = stage.Build("""<Node at="100,50" angle="90" scale="2,2,0" />""");
        var child = new SceneObject("child") { Position = new Vector3(100, 70, 0), LocalRotation = default };

        child.SetParent(parent, keepWorldPlacement: true);

        // The offset (0, 20), turned back by 90 degrees, is (20, 0), and halved by the scale (10,
        // 0). The zero z scale must give 0, not a division by zero.
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), child.LocalPosition) < 0.01f);
        Assert.True(Vector3.Distance(new Vector3(100, 70, 0), child.Position) < 0.01f);
    }

    /// <summary>
    /// Many triples describe one rotation, 270 and -90 about y for instance; the one that was set
    /// has to come back.
    /// </summary>
    [Theory]
    [InlineData(0, 270, 0)]
    [InlineData(90, 180, 0)]
    [InlineData(30, 45, 300)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var node = new SceneObject("node") { LocalEuler = new Vector3(x, y, z) };

        Assert.True(Vector3.Distance(new Vector3(x, y, z), node.LocalEuler) < 0.01f, $"{node.LocalEuler}");
    }
}
