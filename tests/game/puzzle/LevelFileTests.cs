/*
 * Checks the parsing of level files and the choice of a level file beyond the last level. The
 * first test feeds broken or contradictory JSON straight to the parser, and the second boots a
 * game with a changed level count and draws file names many times.
 */
namespace Arrow.Tests;

public sealed class LevelFileTests
{
    /// <summary>
    /// In the less obvious cases, 99999 by 99999 cells is more than an int can hold; of 0, -1 and 6
    /// only cell 0 is on a board of six; on a board 3 wide, cell 2 ends one row and 3 begins the
    /// next; and two arrows share cell 1.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"GridXSize":3,"GridYS""")]
    [InlineData("""{"GridXSize":3,"GridYSize":2}""")]
    [InlineData("""{"GridYSize":2,"Arrows":[{"Indices":[1,0]}]}""")]
    [InlineData("""{"GridXSize":99999,"GridYSize":99999,"Arrows":[{"Indices":[1,0]}]}""")]
    [InlineData("""{"GridXSize":3,"GridYSize":2,"Arrows":[null]}""")]
    [InlineData("""{"GridXSize":3,"GridYSize":2,"Arrows":[{"Indices":[0,-1,6]}]}""")]
    [InlineData("""{"GridXSize":3,"GridYSize":2,"Arrows":[{"Indices":[2,3]}]}""")] // across the end of a row
    [InlineData("""{"GridXSize":3,"GridYSize":2,"Arrows":[{"Indices":[1,0]},{"Indices":[2,1]}]}""")]
    public void A_file_that_describes_no_board_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() => ArgGameLevelData.Parse(text));

    [Theory]
    [InlineData(500, 500, 500, 500)]
    [InlineData(500, 750, 200, 500)]
    [InlineData(40, 41, 1, 40)]
    public void Past_the_last_level_an_earlier_one_is_drawn(int levelCount, int level, int lowest, int highest)
    {
        using var game = GameDriver.Start().Boot(level: 2, prepare: () =>
        {
            GameTables.Rows<ZorvCommonInfo>().Single(row => row.Key == "LevelCount").Value = $"{levelCount}";
            // The service has to read the table again after the row is changed, or it would go on
            // with the old count.
            ZorvCommonService.Instance.InitData();
        });

        // With 301 possible levels, 5000 draws miss a given end about once in ten million runs, so
        // the lowest and highest can be compared exactly.
        var drawn = Enumerable.Range(0, 5000)
            .Select(_ => Path.GetFileNameWithoutExtension(ZorvGameService.Instance.GetGameLevelAsset(level)))
            .Select(name => int.Parse(name["Level_".Length..]))
            .ToList();

        Assert.Equal((lowest, highest), (drawn.Min(), drawn.Max()));
    }
}
