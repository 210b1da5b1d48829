/*
 * Checks how won pictures enter the album, how they come back after a kill, and how a record is
 * tied to its table row by its id. The tests drive the base class's `Game` and read the
 * `Collection` and `Choice` singletons. The game is booted before those reads, and after
 * `KillAndBoot` the album they compare has to come from storage.
 */
namespace Arrow.Tests;

public sealed class CollectionTests : PhotoTest
{
    [Fact]
    public void Pictures_of_every_table_come_back_bound_to_their_rows()
    {
        Game.Boot(level: SideBLevel);
        // One picture of pool B and the second row of each table make five pictures, hence the
        // indexes 1 to 5 expected below.
        List<ZorvPhotoData> won =
            [Choice.CachePicturePoolB[0], .. Collection.AllTableDataList.Values.Select(table => table[1])];
        foreach (var (index, photo) in won.Index()) photo.CollectPhoto(100 * index);
        won[2].SetLike();
        KillAndBoot();

        Assert.Equal([1, 2, 3, 4, 5], Collection.AlbumDataList.Select(photo => photo.Index));
        Assert.Equal(won.Select(Facts), Collection.AlbumDataList.Select(Facts));
        Assert.True(Collection.GetTableRowById(won[2].Id, won[2].TableType)!.isLike);
        Assert.DoesNotContain(Choice.CachePicturePoolB, photo => photo.Id == won[0].Id);

        static object Facts(ZorvPhotoData it) => (it.TableType, it.PhotoPic, it.FilePath, it.CollectTime, it.isLike);
    }

    [Fact]
    public void A_picture_enters_the_album_once_and_lights_its_badge()
    {
        Game.Boot(level: SideBLevel);
        // Both calls pick the last row, so these are two objects with one id. The two repeated
        // collects below log one error between them.
        var (photo, twin) = (MainPhoto(_ => true), MainPhoto(_ => true));
        photo.CollectPhoto();
        photo.CollectPhoto();
        twin.CollectPhoto();

        Assert.Contains($"Duplicate addition: {photo.Id}", Assert.Single(Game.TakeErrors()));
        Assert.Equal([photo], Collection.AlbumDataList);
        Assert.True(ZorvRedPointService.Instance.GetRedPointState(RedPointType.Photo_RedPoint));
    }

    [Fact]
    public void A_record_without_a_row_keeps_its_path_and_reads_defaults()
    {
        Game.Boot(level: SideBLevel);
        // Read from the left, 129999 is table digit 1, region digit 2 and row 9999, which are the
        // parts named in the logged error.
        var lost = RecordJson.FromJson<ZorvPhotoData>("""{"Id":129999,"PhotoRegion":2,"FilePath":"kept.jpg"}""")!;

        Assert.Equal((20, "kept.jpg"), (lost.CompleteVideoTime, lost.FilePath));
        Assert.Contains(
            "Id=129999, tableId=9999, TableType=MainImage, PhotoRegion=EuropeAmerica",
            Assert.Single(Game.TakeErrors()));
    }

    [Fact]
    public void The_region_is_decided_once()
    {
        Game.Host.Device = Game.Host.Device with { Locale = "ko-KR" };
        Game.Boot();
        KillAndBoot();

        Assert.Equal(DeviceLanguage.English, Game.Host.Device.Language);
        Assert.Equal(ZorvSystemLanguagePic.Asia, Collection.LanguagePicEnmu);
    }
}
