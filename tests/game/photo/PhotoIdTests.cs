/*
 * Checks that region and table digits go before a row number; region -1 subtracts, so 95 becomes
 * -5 and table 3 makes it 25.
 */
namespace Arrow.Tests;

public sealed class PhotoIdTests
{
    [Theory]
    [InlineData(5, 1, 1, 115)]
    [InlineData(123, 2, 1, 12123)]
    [InlineData(12, -1, 3, 212)]
    [InlineData(95, -1, 3, 25)]
    [InlineData(123, -1, 6, 5123)]
    [InlineData(1000, 2, 1, 121000)]
    public void An_id_is_the_table_and_the_region_before_the_row(int row, int region, int table, int id) =>
        Assert.Equal(id, ZorvPhotoData.PrependDigit(ZorvPhotoData.PrependDigit(row, region), table));
}
