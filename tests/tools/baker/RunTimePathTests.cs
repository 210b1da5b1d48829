/*
 * Tests the check that node paths used by code at run time exist in the layouts. The constructor
 * writes one layout, and each test sets RunTimePaths on the content before baking, because the
 * bake hands them to its layout step. The place of an error depends on how far the path gets: the
 * layout's line, the table's row or the declaration in the code. The last test covers how
 * declarations are collected from an assembly.
 */
using System.Runtime.CompilerServices;
using Pellory.Baker;
using Zorv;

namespace Pellory.Tools.Tests;

public sealed class RunTimePathTests : IDisposable
{
    private const string Form = "layouts/Home/Form.xml";

    // Content on line 2, Row on line 3.
    private const string Layout = """
        <Node>
          <Node name="Content">
            <Node name="Row">
              <Node name="Tag0" />
              <Node name="Tag1" />
            </Node>
          </Node>
        </Node>
        """;

    private readonly TestContent content = new();

    public RunTimePathTests() => content.Write(Form, Layout);

    public void Dispose() => content.Dispose();

    /// <summary>
    /// A range includes both ends, so Tag{0..2} also asks for Tag2, and the error names that
    /// expanded path. A path with # finds its node by name at a depth, without the nodes above it.
    /// </summary>
    [Theory]
    [InlineData("Content/Row/Tag1", null, 0)]
    [InlineData("Content/Row/Tag{0..1}", null, 0)]
    [InlineData("#Tag0", null, 0)]
    [InlineData("Content/Row/Tag2", "Content/Row/Tag2", 3)] // renamed: shown at the last node that the path finds
    [InlineData("Content/Row/Tag{0..2}", "Content/Row/Tag2", 3)]
    [InlineData("Content/Rows/Tag0", "Content/Rows/Tag0", 2)]
    public void A_declared_path_passes_if_it_leads_to_a_node_and_else_fails_at_the_layouts_line(
        string path, string? missing, int line)
    {
        content.RunTimePaths = [new RunTimePathAttribute(Form, path)];

        var errors = content.Bake().Errors;

        // Null marks the cases whose path is good.
        if (missing is null)
        {
            Assert.Empty(errors);
            return;
        }

        var error = Assert.Single(errors);
        Assert.EndsWith(Form, error.File.Replace('\\', '/'));
        Assert.Equal(line, error.Line);
        Assert.Contains($"'{missing}'", error.Reason);
    }

    /// <summary>
    /// Not even the first step of these paths finds a node, so there is no line in a layout to
    /// show.
    /// </summary>
    [Theory]
    [InlineData(Form, "Gone/Tag0", "stops at its root")]
    [InlineData(Form, "#Gone", "stops at its root")]
    [InlineData("layouts/Home/None.xml", "Content", "no layout")]
    public void A_path_that_no_line_of_a_layout_fits_fails_at_its_declaration(string layout, string path, string reason)
    {
        // The attribute notes the file and line that construct it, which is this statement.
        var declaration = new RunTimePathAttribute(layout, path);
        content.RunTimePaths = [declaration];

        var error = Assert.Single(content.Bake().Errors);

        Assert.EndsWith(nameof(RunTimePathTests) + ".cs", error.File);
        Assert.Equal(declaration.Line, error.Line);
        Assert.Contains(reason, error.Reason);
    }

    /// <summary>
    /// No layout includes the part here. Its label falls back to the default, so the inner node is
    /// called Label. Box/Labels gets as far as Box, and the error is on that line. The last case
    /// shows that a part need not be in the kit folder.
    /// </summary>
    [Theory]
    [InlineData("layouts/kit/Tag.xml", "Box/Label", 0)]
    [InlineData("layouts/kit/Tag.xml", "Box/Labels", 3)]
    [InlineData("layouts/Home/Chip.xml", "Box/Labels", 3)]
    public void A_part_is_built_alone_with_its_defaults(string part, string path, int line)
    {
        // Box on line 3.
        content.Write(part, """
            <Part label="Label">
            <Node name="Tag">
              <Node name="Box"><Node name="{label}" /></Node>
            </Node></Part>
            """);
        content.RunTimePaths = [new RunTimePathAttribute(part, path)];

        var errors = content.Bake().Errors;

        if (line == 0)
        {
            Assert.Empty(errors);
            return;
        }

        var error = Assert.Single(errors);
        Assert.EndsWith(part, error.File.Replace('\\', '/'));
        Assert.Equal(line, error.Line);
    }

    [Fact]
    public void A_path_that_a_table_gives_fails_at_the_row_that_names_a_missing_node()
    {
        content.Write("tables/Styles.table", "@ Id int\n@ Tag string\n1 | Tag0\n2 | Tag7\n3 | Tag1");
        content.RunTimePaths = [new RunTimePathAttribute(Form, "Content/Row/{0}") { Table = "Styles", Column = "Tag" }];

        var error = Assert.Single(content.Bake().Errors);

        Assert.EndsWith("tables/Styles.table", error.File.Replace('\\', '/'));
        Assert.Equal(4, error.Line);
        Assert.Contains("'Content/Row/Tag7'", error.Reason);
    }

    [Fact]
    public void Declarations_are_read_from_the_code_with_the_line_that_writes_each()
    {
        var declared = RunTimePathCheck.DeclaredIn([typeof(Declaring).Assembly]);

        // The path must stay unique in this assembly, or Single fails.
        var found = Assert.Single(declared, each => each.Path == Declaring.Path);
        Assert.EndsWith(nameof(RunTimePathTests) + ".cs", found.File);
        Assert.Equal(Declaring.Line, found.Line);
    }

    /// <summary>
    /// The attribute and the call of LineHere must stay on one source line, because the test
    /// compares their two line numbers.
    /// </summary>
    private static class Declaring
    {
        /// <summary>
        /// It has to be a constant to be an attribute's argument.
        /// </summary>
        public const string Path = "Content/Row/Declared";

        // The declaration and the line that it is on.
        [RunTimePath(Form, Path)] public static readonly int Line = LineHere();

        /// <summary>
        /// The compiler fills in the line of the caller, not of this method.
        /// </summary>
        private static int LineHere([CallerLineNumber] int line = 0) => line;
    }
}
