/*
 * Pins the JSON layout of the stored collection, quotas, choice and themes. One session at level
 * 20 opens a choice and takes a picture, after which `Stored` parses the text kept under each key
 * and `Fields` joins the property names for comparison. A renamed, added, removed or reordered
 * field therefore fails the test.
 */
using System.Text.Json;

namespace Arrow.Tests;

/// <summary>Saves of earlier versions are read by name, so the stored records keep their fields and their order.</summary>
public sealed class StoredFormTests : PhotoTest
{
    private const string PhotoFields =
        "Id PictureId DownLoadState CollectTime isLike RepickNum FilePath FileVideoPath Priority Index IsDownLoadPhoto "
        + "IsDownLoadVideo PhotoRegion mPhotoTableType";

    [Fact]
    public void The_collection_the_pools_the_choice_and_the_themes_are_stored_field_by_field_in_order()
    {
        // Taking a picture fills `SelectData`, whose fields are compared further down.
        Game.Boot(level: SideBLevel).OpenChoice().TakeFreePicture();

        var collection = Stored("PhotoStorageKey");
        Assert.Equal("AllDataList PhotoLanguage DownImageNum DownVideoNum", Fields(collection));
        var photo = collection.GetProperty("AllDataList")[0];
        Assert.Equal(PhotoFields, Fields(photo));
        // Pins the enums as numbers; written by name they would have the kind String.
        Assert.Equal(JsonValueKind.Number, photo.GetProperty("DownLoadState").ValueKind);
        Assert.Equal(JsonValueKind.Number, photo.GetProperty("PhotoRegion").ValueKind);

        var counts = Stored("Save_SelectPhoto_FailData");
        Assert.Equal("IsBSide Plus Minus RegionPoolAList RegionPoolBList", Fields(counts));
        Assert.Equal("Language Sign Count", Fields(counts.GetProperty("RegionPoolBList")[0]));

        var choice = Stored("SelectPhotoStorageKey");
        Assert.Equal("IsChanged SelectList SelectData", Fields(choice));
        Assert.Equal(PhotoFields, Fields(choice.GetProperty("SelectData")));

        Assert.Equal(
            "BuyIds DiscountId DiscountEndTime IsOpenForm IsShowUnlockIds IsShowRed", Fields(Stored("ThemeStorageKey")));
    }

    private static JsonElement Stored(string key) =>
        JsonDocument.Parse(ZorvGameEntryBase.Setting.GetString(key, "")).RootElement;

    /// <summary>
    /// `EnumerateObject` follows the order of the text, so the joined string shows order as well as
    /// names.
    /// </summary>
    private static string Fields(JsonElement record) =>
        string.Join(' ', record.EnumerateObject().Select(field => field.Name));
}
