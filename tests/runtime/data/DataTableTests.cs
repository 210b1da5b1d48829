/*
 * Loads tables of Fruit rows from files written into the test's package. Load only starts the
 * work, and Settle carries it through, so results are read after it. The outcome is told by event,
 * for which a test must be listening before it loads. Text rows reach Fruit as strings and binary
 * rows as a range of bytes.
 */
namespace Pellory.Runtime.Tests;

public sealed class DataTableTests : IDisposable
{
    private readonly TestRuntime run = new();

    private static DataTableComponent Tables => AppRuntime.Require<DataTableComponent>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_text_table_keeps_file_order_past_a_byte_order_mark_comments_and_any_line_ends()
    {
        var loaded = Journal.Listen<DataTableLoaded>();
        // Ids 9, 2 and 5 are out of order, so sorting would show. The lines end in all three ways,
        // with a comment and an empty line between them.
        run.Package.Write("Assets/Fruit.txt", "\uFEFF# id\tname\r\n9\tfig\r\n\r\n2\tpear\r5\tplum\n");

        Tables.Load(typeof(Fruit), null, "Assets/Fruit.txt", userData: this);
        Assert.Equal(0, Tables.Count);
        run.Settle();

        var table = Tables.GetTable<Fruit>()!;
        Assert.Equal(["fig", "pear", "plum"], table.Select(row => row.Name));
        Assert.Equal("pear", table.Get(2)!.Name);
        Assert.Null(table.Get(3));
        Assert.Null(Tables.GetTable<Fruit>("Sale"));
        Assert.Same(this, Assert.Single(loaded).UserData);
    }

    [Fact]
    public void A_binary_table_goes_on_at_the_declared_end_of_each_record()
    {
        // Each record starts with its length. The first has 6 bytes: AC02 is 44 + 2 x 128 = 300,
        // 0161 is "a", and two bytes stay unread. The second has 7: five for -1, then "b".
        run.Package.Write("Assets/Fruit.bytes", Convert.FromHexString("06AC0201610000" + "07FFFFFFFF0F0162"));

        Tables.Load(typeof(Fruit), "Sale", "Assets/Fruit.bytes");
        run.Settle();

        Assert.Equal([(300, "a"), (-1, "b")], Tables.GetTable<Fruit>("Sale")!.Select(row => (row.Id, row.Name)));
    }

    [Theory]
    [InlineData("Fruit.txt", "1\tfig\n1\tpear", "Two rows have the id 1")]
    [InlineData("Fruit.txt", "1\tfig\n #\tpear", "Line 2")]
    [InlineData("Fruit.bytes", "03010161" + "0502", "Record 2 is cut off")]
    [InlineData("Fruit.bytes", "0101" + "03020161", "Record 1")]
    [InlineData("Fruit.bytes", "FFFFFFFFFFFF", "7 bit encoded int is invalid.")]
    [InlineData("Missing.txt", null, "Missing.txt")]
    public void A_bad_file_fails_the_whole_table_by_event(string file, string? content, string cause)
    {
        var asset = "Assets/" + file;
        if (file.EndsWith(".bytes")) run.Package.Write(asset, Convert.FromHexString(content!));
        else if (content != null) run.Package.Write(asset, content);
        var failures = Journal.Listen<DataTableLoadFailed>();

        Tables.Load(typeof(Fruit), null, asset, userData: this);
        run.Settle();

        var failure = Assert.Single(failures);
        Assert.Equal((asset, this), (failure.AssetName, failure.UserData));
        Assert.Contains(cause, failure.ErrorMessage);
        // Good rows read before the bad one are not kept.
        Assert.Null(Tables.GetTable<Fruit>());
    }

    private sealed class Fruit : DataRow
    {
        private int id;

        public override int Id => id;

        public string Name { get; private set; } = "";

        public override bool ParseDataRow(string dataRowString, object? userData)
        {
            var cells = dataRowString.Split('\t');
            (id, Name) = (int.Parse(cells[0]), cells[1]);
            return true;
        }

        public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
        {
            // Confined to the record's own range, so a row that reads too far fails instead of
            // running into the next record.
            using var reader = new BinaryReader(new MemoryStream(dataRowBytes, startIndex, length));
            (id, Name) = (reader.ReadCompactInt(), reader.ReadString());
            return true;
        }
    }
}
