/*
 * Checks the helper of form groups, the loading of data tables, and the reading of cells and
 * binary values. The table test goes the whole way from a table name through the configuration to
 * a row class, which is TestPrize at the end, found by its name alone.
 */
namespace Zorv.Tests;

public sealed class SceneHelperTests : IDisposable
{
    private readonly TestFramework app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_form_group_fills_its_parent_and_sorts_by_its_depth()
    {
        var group = new SceneObject("Group", app.Build("""<Node size="300,400" />"""));

        group.Add<ZorvGuiGroupHelper>().SetDepth(3);
        // The canvas and the size are looked at after a frame, although the depth is set before
        // it. Depth 3 comes out as sorting order 30000, so one step of depth is worth 10,000.
        app.Step();

        Assert.True(group.Get<Canvas>() is { OverrideSorting: true, SortingOrder: 30000 });
        Assert.NotNull(group.Get<RayCaster>());
        Assert.Equal(new Vector2(300, 400), group.Size);
    }

    /// <summary>
    /// The part before the underscore names the row class and the part after it the table, so a
    /// second underscore makes the name invalid.
    /// </summary>
    [Theory]
    [InlineData("Prize_Weekly", null)]
    [InlineData("Prize_a_b", "Data table name is invalid.")]
    [InlineData("Other", "Can not get data row type with class name 'Zorv.Tests.TestOther, Pellory.Framework.Tests'.")]
    public void A_table_finds_its_row_class_through_the_configuration(string tableName, string? warning)
    {
        var custom = ZorvGameEntryBase.ZorvConfig.CustomDic;
        // Namespace, prefix, class part and assembly are joined into the type name, here
        // Zorv.Tests.TestPrize for Prize.
        custom["CustomNameSpace"] = new ZorvGroup { StrValue = "Zorv.Tests" };
        custom["CustomFilePrefix"] = new ZorvGroup { StrValue = "Test" };
        custom["CustomAssembly"] = new ZorvGroup { StrValue = GetType().Assembly.GetName().Name };
        app.Package.Write("Prize.txt", "7");

        DataTableExtension.LoadDataTable(ZorvGameEntryBase.DataTable, tableName, "Prize.txt", null);
        app.Settle();

        Assert.Equal(warning, app.Lines.Find(line => line.Kind == LogKind.Warning)?.Message);
        // When no table was made the comparison with true gives false, so one line covers success
        // and both failures.
        Assert.Equal(warning == null, ZorvGameEntryBase.DataTable.GetTable<TestPrize>("Weekly")?.Has(7) == true);
    }

    [Fact]
    public void Cells_and_binary_data_are_read_component_by_component()
    {
        // Four bytes of colour come first, then two little-endian floats, 1 and 2. The reader
        // moves on as it reads, so the colour has to be taken before the vector.
        using var reader = new BinaryReader(new MemoryStream([255, 0, 0, 51, 0, 0, 0x80, 0x3F, 0, 0, 0, 0x40]));

        Assert.Equal(reader.ReadColor32(), DataTableExtension.ParseColor32("255,0,0,51"));
        Assert.Equal(reader.ReadVector2(), DataTableExtension.ParseVector2("1,2,ignored"));
        Assert.Equal(new Rect(1, 2, 3, 4.5f), DataTableExtension.ParseRect("1,2,3,4.5"));
    }
}

/// <summary>
/// Renaming or moving the class breaks the table test, which reaches it through configured texts.
/// </summary>
public sealed class TestPrize : DataRow
{
    private int id;

    public override int Id => id;

    /// <summary>
    /// The whole row is the id, and a row that is no number is refused.
    /// </summary>
    public override bool ParseDataRow(string dataRowString, object? userData) => int.TryParse(dataRowString, out id);
}
