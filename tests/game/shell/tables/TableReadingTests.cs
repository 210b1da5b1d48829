/*
 * Checks how a table row is filled from a line of text or from a binary record, with a few row
 * types as examples. Text cells are separated by tabs, the first one is a note that no column
 * receives, and the rest fill the columns in order. Rows are created directly, so no game or table
 * is involved.
 */
namespace Arrow.Tests;

public sealed class TableReadingTests
{
    /// <summary>
    /// Numbers may have thousands separators and spaces around them, text loses its quotes but
    /// keeps its spaces, true and false ignore case, and surplus cells are dropped.
    /// </summary>
    [Theory]
    [InlineData("\t7\t\"abc\"\t2,500.25\t -3 \t0\t TRUE \tignored", "7 [abc] 2500.25 -3 True")]
    [InlineData("note\t-1\t a \t1\t2\t0\tfalse", "-1 [ a ] 1 2 False")]
    [InlineData("\t1\t\"\"\"\t1\t2\t0\tfalse", "1 [] 1 2 False")]
    public void A_text_line_fills_the_columns_in_order(string line, string expected)
    {
        var row = new ZorvSoundInfo();

        row.ParseDataRow(line, null);

        // Formatted invariantly, so the decimal point does not depend on the machine's culture.
        var read = FormattableString.Invariant($"{row.Id} [{row.AssetName}] {row.Volume} {row.Type} {row.Loop}");
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// Refused here are an exponent, a trailing minus, 1 for a boolean, an empty number, a missing
    /// last cell and a line of empty cells.
    /// </summary>
    [Theory]
    [InlineData("\t1\ta\t1e3\t2\t0\tfalse")]
    [InlineData("\t1\ta\t5-\t2\t0\tfalse")]
    [InlineData("\t1\ta\t1\t2\t0\t1")]
    [InlineData("\t1\ta\t1\t\t0\tfalse")]
    [InlineData("\t1\ta\t1\t2\t0")]
    [InlineData("\t\t\t\t\t\t")]
    public void A_cell_that_does_not_convert_is_an_error(string line) =>
        Assert.Throws<FormatException>(() => new ZorvSoundInfo().ParseDataRow(line, null));

    /// <summary>
    /// Both the bar and the comma separate numbers. 4.0 counts as whole, 4.5 does not. An expected
    /// null means that reading must fail.
    /// </summary>
    [Theory]
    [InlineData("1|2, 3", new[] { 1, 2, 3 })]
    [InlineData("4.0", new[] { 4 })]
    [InlineData("4.5", null)]
    [InlineData("", null)]
    public void A_list_cell_holds_one_or_more_whole_numbers(string cell, int[]? expected)
    {
        var row = new ZorvInsufficientPropInfo();

        var fault = Record.Exception(() => row.ParseDataRow($"\t1\t\t\t1\t1\t{cell}\t0", null));

        Assert.Equal(expected, fault is null ? [.. row.ShopId] : null);
    }

    [Fact]
    public void A_record_may_be_longer_than_its_row_but_not_shorter()
    {
        // The record starts at offset 1. 0xAC 0x02 is a 7-bit encoded 300 (44 + 2 * 128), followed
        // by texts that each begin with their length.
        byte[] bytes = [9, 0xAC, 0x02, 1, (byte)'a', 0, 1, (byte)'c', 9];
        var row = new ZorvCommonRewardInfo();

        row.ParseDataRow(bytes, 1, 8, null);

        Assert.Equal((300, "a", "c"), (row.Id, row.GetRewardAt(0), row.GetReward(2)));
        // With 6 bytes the last text announces one character that lies outside the record. With 8,
        // one byte is left over and ignored.
        Assert.Throws<EndOfStreamException>(() => row.ParseDataRow(bytes, 1, 6, null));
    }

    [Fact]
    public void A_picture_row_skips_its_note_and_answers_the_fallback_for_a_column_it_lacks()
    {
        var row = new ZorvPhotoInfoThemeActivity();

        row.ParseDataRow("\t1001\tnote\t3\t2\t5\treef\t\tThemes", null);

        Assert.Equal((1001, 3), (row.Column("Id", 100), row.Column("PhotoType", 1)));
        Assert.Equal("reef", row.Column("PhotoPic", ""));
        // The row has no such column, so the caller's fallback comes back.
        Assert.Equal(20, row.Column("CompleteVideoTime", 20));
    }
}
