/*
 * Exercises the tree of scene nodes: path lookup, component search, sibling order, cloning,
 * destruction, corners and layers. The constructor builds one layout for every test, and most
 * tests start from its root, Home. Both Tally components sit below inactive nodes, so a search, a
 * wake or a layer change shows whether it reaches past an inactive parent.
 */
namespace Pellory.Engine.Tests;

public sealed class SceneTreeTests : IDisposable
{
    private const string Layout = """
        <Node name="Home">
          <Node name="Bar">
            <Node name="Badge" active="false"><Node name="Count"><Tally /></Node></Node>
          </Node>
          <Node name="Hidden" active="false"><Node name="Deep"><Tally /></Node></Node>
          <Node name="Last" />
        </Node>
        """;

    private readonly TestStage stage = new(typeof(Tally).Assembly);
    private readonly SceneObject home;

    public SceneTreeTests() => home = stage.Build(Layout);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Two dots step to the parent, so the third row goes Bar, Badge, Bar, Home, Last. A trailing
    /// slash adds nothing, names are matched by case, and a missing step gives null instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("Bar/Badge/Count", "Home/Bar/Badge/Count")]
    [InlineData("Hidden/Deep", "Home/Hidden/Deep")]
    [InlineData("Bar/Badge/../../Last", "Home/Last")]
    [InlineData("Bar/", "Home/Bar")]
    [InlineData("Bar/Missing", null)]
    [InlineData("Bar/Badge/Count/Deeper", null)]
    [InlineData("bar", null)]
    public void A_path_leads_through_inactive_nodes_and_an_optional_one_is_null(string path, string? found)
    {
        Assert.Equal(found, home.Find(path)?.Path);
        // A search from the stage starts above the root, so the path needs Home in front.
        Assert.Equal(found, Stage.Find("Home/" + path)?.Path);
    }

    [Fact]
    public void Component_searches_reach_inactive_nodes_unless_told_otherwise()
    {
        Assert.Equal(2, home.GetAllInChildren<Tally>().Count);
        Assert.Null(home.GetInChildren<Tally>(includeInactive: false));
        // Home carries no Tally itself, and this lookup does not descend to the two below it.
        Assert.Null(home.Get<Tally>());
        Assert.Null(home.Find<Tally>("Bar/Missing"));
    }

    /// <summary>
    /// The index counts among the three children with Last already at its new place: 1 puts it
    /// between the others, while 17 becomes 2 and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Last, Bar, Hidden")]
    [InlineData(1, "Bar, Last, Hidden")]
    [InlineData(17, "Bar, Hidden, Last")]
    [InlineData(-3, "Last, Bar, Hidden")]
    public void A_sibling_index_out_of_range_is_the_nearest_end(int index, string order)
    {
        var last = home.Find("Last")!;

        last.SiblingIndex = index;

        Assert.Equal(order, string.Join(", ", home.Children.Select(child => child.Name)));
        Assert.Equal(Math.Clamp(index, 0, 2), last.SiblingIndex);
    }

    [Fact]
    public void A_copy_of_a_live_branch_is_named_as_a_copy_and_wakes_only_what_is_active()
    {
        var badge = home.Find("Bar/Badge")!;
        badge.SetActive(true);
        // Badge is switched on first, so its branch is live when Count goes off again; the copy
        // must take over that inactive state and leave its own Tally asleep.
        home.Find("Bar/Badge/Count")!.SetActive(false);

        var copy = badge.Clone(home);

        // Callers take the seven characters of the suffix off again to find the template's name.
        Assert.Equal(("Badge(Clone)", "Badge"), (copy.Name, copy.Name[..^7]));
        Assert.False(copy.Find("Count")!.ActiveSelf);
        Assert.False(copy.Find<Tally>("Count")!.IsAwake);
        Assert.Same(home, copy.Parent);
    }

    [Fact]
    public void Objects_are_keyed_by_a_unique_id_and_a_destroyed_one_still_has_it()
    {
        var nodes = home.GetAllInChildren<Tally>().ConvertAll(tally => (EngineObject)tally.Node);
        nodes.Add(home);
        var ids = nodes.ConvertAll(node => node.GetHashCode());
        // Building the dictionary would itself throw on a repeated id.
        var table = nodes.ToDictionary(node => node.GetHashCode());

        home.Destroy();

        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Destroying the root takes its descendants with it at once, with no step of the stage
        // between.
        Assert.All(nodes, node => Assert.False(node.IsAlive));
        Assert.Same(nodes[0], table[ids[0]]);
    }

    [Fact]
    public void World_corners_start_at_the_bottom_left_and_go_round_clockwise()
    {
        var box = stage.Build("""<Node name="Box" size="40,20" pivot="bottom-left" at="10,30" />""");
        Span<Vector3> corners = stackalloc Vector3[4];

        box.GetWorldCorners(corners);

        // The pivot is the bottom left, so the node's position is the first corner; the others
        // follow as top left, top right and bottom right.
        var start = box.Position;
        Assert.Equal(
            [start, start + new Vector3(0, 20, 0), start + new Vector3(40, 20, 0), start + new Vector3(40, 0, 0)],
            corners.ToArray());
    }

    [Fact]
    public void A_layer_can_be_set_on_a_whole_branch()
    {
        home.SetLayerRecursively(5);

        Assert.All(home.GetAllInChildren<Tally>(), tally => Assert.Equal(5, tally.Node.Layer));
    }

    /// <summary>
    /// Has no behaviour: it marks the nodes that the searches look for. It lives in the assembly
    /// handed to the stage, which lets the layout name it.
    /// </summary>
    public sealed class Tally : Component;
}
