/*
 * Covers the building of node trees from XML layouts: setting members, resolving references,
 * including parts, expanding numbered paths, reporting faults and loading sprites. Layout text
 * goes to the test stage, and parts and pictures are first written to its package, where the build
 * looks them up. The nested Shelf, Frame and Jar types receive the values. Shelf also records what
 * it held on waking, which shows whether its members were set by then.
 */
namespace Pellory.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// Marker, other and lid refer to the same inactive node in three spellings. The reference
    /// gives the node itself or the component on it, depending on the type of the member.
    /// </summary>
    private const string Stocked = """
        <Node name="Shelf">
          <Shelf label="Top" secret="3" tint="#ff000080" sizes="1, 2" marker="Mark" other="/Mark">
            <Prices><Item key="hint" value="40" /></Prices>
            <Jar count="2" lid="#Mark" />
          </Shelf>
          <Node name="Mark" active="false"><Shelf /></Node>
        </Node>
        """;

    private readonly TestStage stage = new(typeof(Shelf).Assembly);

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Members_are_set_before_waking_and_refer_into_their_own_branch(bool cloned)
    {
        // In the cloned case the source tree exists too, so a reference that still pointed into it
        // would fail the identity checks below, where mark is looked up from the copy.
        var node = cloned ? stage.Build(Stocked).Clone() : stage.Build(Stocked);
        var shelf = node.Get<Shelf>()!;
        var mark = node.Find("Mark")!;

        Assert.Equal(cloned ? "Shelf(Clone)" : "Shelf", node.Name);
        // Top3 is the label joined to the secret, which can only come out if both were set before
        // OnWake ran.
        Assert.Equal(("Top3", "#FF000080", 40), (shelf.SeenOnWake, $"{shelf.Tint}", shelf.Prices["hint"]));
        Assert.Equal([1, 2], shelf.Sizes);
        Assert.Same(mark, shelf.Marker);
        Assert.Same(mark, Assert.Single(shelf.Jars).Lid);
        Assert.Same(mark.Get<Shelf>(), shelf.Other);
        // Being referred to does not wake a component; its node Mark is inactive.
        Assert.False(shelf.Other!.IsAwake);
    }

    [Fact]
    public void An_include_passes_arguments_fills_the_slot_and_edits_the_part()
    {
        // The attributes of Part are parameters with their defaults. An empty lid leaves out the
        // Lid node, and Tag is left out when the label is a or b.
        stage.Package.Write("Box.xml", """
            <Part label="none" lid="">
              <Node name="Box" size="10">
                <Shelf label="{label}" secret="1" />
                <Node name="Inside"><Slot /><Node name="Lid" when="{lid}" /></Node>
                <Node name="Tag" unless="{label}=a|b" />
              </Node>
            </Part>
            """);

        // The outer use passes label and lid and overrides name and size. Its Shelf changes the
        // one already in the part, the inner Include lands in the slot, and the edits address
        // nodes by path, a dot being the part's own root.
        var box = stage.Build("""
            <Include part="Box" name="Outer" label="a" lid="true" size="30">
              <Shelf secret="2" />
              <Include part="Box" />
              <Edit path="Inside/Lid" active="false" />
              <Edit path="."><Node name="Beside" /></Edit>
            </Include>
            """);

        // The label a comes from the argument and the 2 from the Shelf given here, so the two were
        // merged into one component and not added side by side.
        Assert.Equal(("Outer", 30f, "a2"), (box.Name, box.Size.X, box.Get<Shelf>()!.SeenOnWake));
        // Tag is missing because the label is a, and Beside was added by the edit of the root.
        Assert.Equal(["Inside", "Beside"], box.Children.Select(child => child.Name));
        Assert.Equal(["Box", "Lid"], box.Children[0].Children.Select(child => child.Name));
        Assert.False(box.Find("Inside/Lid")!.ActiveSelf);
        // The inner box was given no arguments and must not inherit the outer ones: with label
        // none it keeps its Tag, and with an empty lid it has no Lid.
        Assert.Equal((true, false), (box.Find("Inside/Box/Tag") != null, box.Find("Inside/Box/Inside/Lid") != null));
    }

    [Fact]
    public void A_numbered_family_is_one_list_in_order()
    {
        // The range expands to Row0/Tag, Row1/Tag and Row2/Tag, with Top after them. The nodes
        // stand in another order in the layout, so the result has to follow the range.
        var node = stage.Build("""
            <Node name="Shelf">
              <Shelf rows="Row{0..2}/Tag, Top" />
              <Node name="Top" />
              <Node name="Row2"><Node name="Tag" /></Node>
              <Node name="Row0"><Node name="Tag" /></Node>
              <Node name="Row1"><Node name="Tag" /></Node>
            </Node>
            """);

        // The three tags share one name, so their parents tell them apart; the parent of Top is
        // Shelf.
        Assert.Equal(["Row0", "Row1", "Row2", "Shelf"], node.Get<Shelf>()!.Rows.Select(row => row.Parent!.Name));
    }

    [Theory]
    [InlineData("<Shelv />", "<Shelv>")]
    [InlineData("<Shelf colour='red' />", "'colour'")]
    [InlineData("<Shelf secret='many' />", "'many'")]
    [InlineData("<Shelf marker='Nowhere' />", "'Nowhere'")]
    [InlineData("<Node name='A' size='1,2,3' />", "name=\"A\"")]
    [InlineData("<Include part='Missing' />", "'Missing'")]
    [InlineData("<Shelf label=x />", "token")]
    [InlineData("<Shelf rows='Row{0..1}' /><Node name='Row0' />", "'Row1'")]
    [InlineData("<Shelf rows='Row{1..0}' />", "counts down")]
    public void A_broken_layout_names_file_line_and_culprit(string element, string culprit)
    {
        var fault = Assert.Throws<LayoutException>(() => stage.Build($"<Node>\n{element}\n</Node>"));

        Assert.StartsWith("Test.xml(2): ", fault.Message);
        Assert.Contains(culprit, fault.Message);
    }

    [Theory]
    [InlineData("icons/a", "icons/b", null)]
    [InlineData("icons/a", "icons/c", 3)] // the atlas is read once, and lacks the second
    [InlineData("broken/a", "broken/b", 2)]
    [InlineData("icons/a", "missing.png", 3)]
    public void Sprites_of_one_atlas_come_from_its_one_decode_and_a_fault_names_its_first_line(
        string first, string second, int? faultLine)
    {
        var picture = new Texture(4, 2);
        picture.Fill(Color.Green);
        var atlas = new MemoryStream();
        // The path icons/a means entry a of icons.spriteatlas; there is no file of that name.
        AtlasFile.Write(atlas, [Entry("a", picture), Entry("b", picture)]);
        stage.Package.Write("icons.spriteatlas", atlas.ToArray());
        stage.Package.Write("broken.spriteatlas", atlas.ToArray()[..^9]);
        stage.Package.Write("photo.png", picture.EncodePng());
        var layout = $"""
            <Node name="Wall">
              <Node name="One"><Frame picture="{first}" /></Node>
              <Node name="Two"><Frame picture="{second}" /></Node>
              <Node name="Photo"><Frame picture="photo.png" /></Node>
            </Node>
            """;

        if (faultLine is { } line)
        {
            var fault = Assert.Throws<LayoutException>(() => stage.Build(layout));
            Assert.StartsWith($"Test.xml({line}): ", fault.Message);
            return;
        }

        var wall = stage.Build(layout);
        var icons = Stage.Assets.Load<SpriteAtlas>("icons.spriteatlas");
        // Identity, not equality: the sprites in the frames are the very objects of the loaded
        // atlas, so nothing was decoded a second time for them.
        Assert.Same(icons.Find("a"), wall.Find("One")!.Get<Frame>()!.Picture);
        Assert.Same(icons.Find("b"), wall.Find("Two")!.Get<Frame>()!.Picture);
        Assert.Equal(4, wall.Find("Photo")!.Get<Frame>()!.Picture!.Texture.Width);
    }

    [Fact]
    public void No_asset_path_leads_out_of_the_package()
    {
        // The file really exists, so a false answer below cannot come from its absence. It is
        // tried by its absolute path and by a relative one that climbs out of the package.
        var outside = stage.Data.Write("secret.txt", "secret");

        Assert.False(Stage.Assets.Exists(outside));
        Assert.False(Stage.Assets.Exists(Path.GetRelativePath(stage.Package.Root, outside)));
    }

    /// <summary>
    /// Receives values of many kinds from a layout: text, numbers, a list, a dictionary, a colour
    /// and references to nodes and components.
    /// </summary>
    public sealed class Shelf : Component
    {
        public string Label = "";
        public int[] Sizes = [];
        public Dictionary<string, int> Prices = [];
        public SceneObject? Marker;
        public Shelf? Other;
        public List<SceneObject> Rows = [];

        /// <summary>
        /// As content, Jar elements stand directly inside the Shelf element, whereas the prices
        /// need an element of their own around them.
        /// </summary>
        [Authored(Content = true)]
        public List<Jar> Jars = [];

        /// <summary>
        /// Private, and set from the layout through its mark; the public members need none.
        /// </summary>
        [Authored]
        private int secret = 0;

        public Color Tint { get; set; }

        public string SeenOnWake { get; private set; } = "";

        /// <summary>
        /// Runs once the members are set. For a Shelf on an inactive node it does not run, and
        /// SeenOnWake stays empty.
        /// </summary>
        protected override void OnWake() => SeenOnWake = Label + secret;
    }

    private static AtlasEntry Entry(string name, Texture picture) =>
        new(name, picture.EncodePng(), Vector2.One, default, default);

    public sealed class Frame : Component
    {
        public Sprite? Picture;
    }

    /// <summary>
    /// A plain class, not a component: it has no node of its own and lives in the list of its
    /// Shelf.
    /// </summary>
    [Authored]
    public sealed class Jar
    {
        public int Count;
        public SceneObject? Lid;
    }
}
