/*
 * Checks the geometry that graphics hand to mesh modifiers and that a modifier's changes reach the
 * screen. Reshaped shows a node and attaches a Shift to it; with a distance of 0 the modifier is
 * present but moves nothing. Quads then reads the mesh back as one rectangle per four vertices,
 * which the text tests match with characters by index.
 */
namespace Pellory.Engine.Tests;

public sealed class MeshTests : IDisposable
{
    private readonly DrawingStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_text_has_a_quad_for_each_character_of_its_text_tags_included()
    {
        var text = Reshaped("""<Node name="T" size="900,200"><Text value="&lt;b&gt;Hi&lt;/b&gt; you" /></Node>""")
            .Get<Text>()!;

        var quads = Quads(text);

        Assert.Equal("<b>Hi</b> you".Length, quads.Count);
        // Thirteen characters: the opening tag is 0 to 2, H and i are 3 and 4, the closing tag 5
        // to 8, the space 9 and y 10. Tags and the space keep their place in the mesh with an
        // empty quad.
        Assert.True(quads[0].Area == 0 && quads[3].Area > 0 && quads[4].Area > 0 && quads[9].Area == 0);
        Assert.True(quads[3].Left < quads[4].Left && quads[4].Left < quads[10].Left);
        var afterI = text.Characters[4].CursorPosition.X + text.Characters[4].Width;
        // The closing tag takes no width, so the space starts where the i ends.
        Assert.Equal(afterI, text.Characters[9].CursorPosition.X);
        Assert.Equal([0], text.LineMetrics.Select(line => line.StartCharIndex));
    }

    [Fact]
    public void A_quad_tag_keeps_room_for_a_picture_and_draws_nothing()
    {
        var text = Reshaped("""
            <Node name="T" size="900,200"><Text value="a&lt;quad size=40 width=2 /&gt;b" bestFit="false" /></Node>
            """).Get<Text>()!;

        Assert.Equal("a\uFFFCb", text.PlainText);
        var tag = text.Characters[1];
        // Size 40 times width 2 makes 80 units across, and the height stays 40. The whole tag
        // counts as one character, at index 1.
        Assert.Equal(80, text.Characters[^1].CursorPosition.X - tag.CursorPosition.X, 2);
        var room = Quads(text)[1];
        Assert.Equal((80, 40), (room.Right - room.Left, room.Top - room.Bottom));
    }

    [Fact]
    public void What_a_modifier_does_to_the_mesh_is_what_is_drawn()
    {
        Reshaped("""<Node name="Red" size="100,100"><Image color="#ff0000" /></Node>""", by: 300);

        var shot = ScreenCapture.Take(540, 960);
        // The image spans -50 to 50 before the shift and 250 to 350 after it.
        DrawingStage.AssertNear(Color.Red, DrawingStage.ColorAt(shot, 300, 0));
        Assert.False(DrawingStage.IsNear(Color.Red, DrawingStage.ColorAt(shot, 0, 0)));
    }

    private SceneObject Reshaped(string node, float by = 0)
    {
        var shown = stage.Show(node)[0];
        shown.Attach(new Shift { By = by });
        return shown;
    }

    private static List<(float Left, float Right, float Top, float Bottom, float Area)> Quads(Graphic graphic)
    {
        var mesh = graphic.UpdateGeometry();
        var quads = new List<(float, float, float, float, float)>();
        var vertex = UIVertex.Simple;
        // A quad's vertices start at its top left, and the third is the opposite corner, so these
        // two give the rectangle. With y upward, the height is top minus bottom.
        for (int i = 0; i < mesh.CurrentVertCount; i += 4)
        {
            mesh.PopulateUIVertex(ref vertex, i);
            var topLeft = vertex.Position;
            mesh.PopulateUIVertex(ref vertex, i + 2);
            var bottomRight = vertex.Position;
            var area = (bottomRight.X - topLeft.X) * (topLeft.Y - bottomRight.Y);
            quads.Add((topLeft.X, bottomRight.X, topLeft.Y, bottomRight.Y, area));
        }

        return quads;
    }
}

/// <summary>Moves every vertex of its node's graphic to the right.</summary>
public sealed class Shift : Component, IMeshModifier
{
    public float By { get; set; }

    public void ModifyMesh(MeshBuilder mesh)
    {
        var vertex = UIVertex.Simple;
        for (int i = 0; i < mesh.CurrentVertCount; i++)
        {
            mesh.PopulateUIVertex(ref vertex, i);
            vertex.Position.X += By;
            // Writes the changed vertex back to its own index; the local is filled again on the
            // next turn.
            mesh.SetUIVertex(vertex, i);
        }
    }
}
