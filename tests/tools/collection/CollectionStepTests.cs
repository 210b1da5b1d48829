/*
 * Tests the step that turns a plan of shelves and picture families into media files and the photo
 * tables that name them. Plan writes a small plan, a bake runs the step together with the one that
 * writes tables, and Rows reads a table back with bars in place of tabs. Some tests use the
 * painted families, others a folder of the user's own pictures. One test bakes the plan of the
 * repository itself and checks its promises about levels, so it depends on the real content.
 */
using Pellory.Baker;
using Pellory.Engine;
using Pellory.Painter;
using SkiaSharp;

namespace Pellory.Tools.Tests;

public sealed class CollectionStepTests : IDisposable
{
    /// <summary>
    /// This shelf makes two rows, 1001 and 1002, and packages the first. The dots let it go on to
    /// the families after Canyon, so its pictures are Canyon0 and Dunes7.
    /// </summary>
    private const string Opening = "1001 | MainEu | A | false | 0 | 2 | 1 | 2 | Canyon...";
    private const string Theme = "3001 | ThemeActivity | B | true | 4 | 1 | 0 | 0 | Canyon";

    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tables_name_exactly_the_media_that_were_stored(bool withFfmpeg)
    {
        // Videos are made only if the case asks for them and ffmpeg is found, so the test also
        // runs on a machine without it.
        var videos = withFfmpeg && VideoDecoder.FindInstalled() is not null;
        Plan(Opening, Theme);

        var result = content.Bake(new CollectionStep { MakesVideos = videos });

        Assert.Empty(result.Errors);
        // The warning must appear exactly when videos are left out.
        Assert.Equal(!videos, result.Warnings.Any(warning => warning.Contains("ffmpeg")));
        Assert.Equal(
            [
                $"|1001||1|10|1|1|1001_Canyon0|{(videos ? "1001_Canyon0" : "")}|True|MainLevel|{(videos ? 4 : 1)}",
                "|1002||1|10|1|1|1002_Dunes7||False|MainLevel|1",
            ],
            Rows("MainEu"));
        // The opening shelf has used Canyon0, so this one gets the family's next picture.
        Assert.Equal(["|3001||3|2|4|3001_Canyon1||Theme"], Rows("ThemeActivity"));
        Assert.True(File.Exists(content.Resource("Modules/MainLevel/Photo/1001_Canyon0.jpg")));
        Assert.Equal(videos, File.Exists(content.Resource("Modules/MainLevel/Video/1001_Canyon0.bytes")));
        // Only the first row is packaged. The other pictures go to the server's media folder.
        Assert.True(File.Exists(content["baked/server/media/MainLevel/Photo/1002_Dunes7.jpg"]));
        Assert.True(File.Exists(content["baked/server/media/Theme/Photo/3001_Canyon1.jpg"]));
    }

    /// <summary>
    /// Ids are taken in a run. The opening shelf holds 1001 and 1002, so a shelf from 1002 collides
    /// with it, and two rows from 9000 would need 9001, which is out of range.
    /// </summary>
    [Theory]
    [InlineData("1002 | MainAs | A | false | 0 | 1 | 1 | 0 | Canyon", "run into")]
    [InlineData("9000 | MainAs | B | false | 0 | 2 | 0 | 0 | Canyon", "1001 to 9000")]
    [InlineData("2001 | MainAs | A | false | 0 | 1 | 0 | 0 | Canyon", "package it")]
    [InlineData("2001 | WinningInfo | B | true | 0 | 1 | 1 | 0 | Canyon", "main tables")]
    [InlineData("2001 | MainAs | B | false | 0 | 1 | 0 | 0 | Portraits", "not in families")]
    public void A_shelf_the_game_could_not_use_is_refused_at_its_line(string shelf, string reason)
    {
        Plan(Opening, shelf);

        var error = Assert.Single(content.Bake(new CollectionStep { MakesVideos = false }).Errors);

        Assert.Contains(reason, error.Reason);
        Assert.True(error.Line > 0);
    }

    [Fact]
    public void Own_pictures_are_cropped_to_fit_and_unreadable_ones_named_and_skipped()
    {
        Plan(Opening, Theme);
        var wide = Banner(SKColors.Lime);
        // This creates the folder, which File.WriteAllBytes does not do. The next line replaces
        // the empty file with half a picture.
        content.Write("own/cut.png", "");
        File.WriteAllBytes(content["content/own/cut.png"], wide[..(wide.Length / 2)]);
        // The extra dot and the capital extension must not keep the picture out.
        File.WriteAllBytes(content["content/own/my.holiday.PNG"], wide);
        content.Write("own/text.jpg", "not a picture");
        content.Write("own/text.mp4", "not a video");

        var result = BakeOwnMedia();

        Assert.Empty(result.Errors);
        var warnings = string.Concat(result.Warnings);
        Assert.All(["cut.png", "text.jpg", "text.mp4"], file => Assert.Contains(file, warnings));
        Assert.Single(Rows("ThemeActivity"));
        // Rows begin with a separator, so field 0 is empty, field 1 is the Id and field 7 the
        // picture. One readable picture gives one level, although the plan asks for two.
        var name = Assert.Single(Rows("MainEu")).Split('|')[7];
        using var picture = SKBitmap.Decode(content.Resource($"Modules/MainLevel/Photo/{name}.jpg"));
        Assert.Equal((Picture.Width, Picture.Height), (picture.Width, picture.Height));
        // The corner shows the green middle third, so the red ends were cropped and not squeezed
        // in. The limits leave room for JPEG loss.
        Assert.True(picture.GetPixel(0, 0) is { Red: < 9, Green: > 245 }, "The banner's ends are cut off.");
    }

    [Fact]
    public void Own_pictures_beyond_the_plan_become_further_levels_and_none_at_all_is_an_error()
    {
        Plan(Opening, Theme);
        // A file that is no picture does not count as one.
        content.Write("own/notes.txt", "");
        Assert.Contains("No readable", Assert.Single(BakeOwnMedia().Errors).Reason);

        for (byte blue = 0; blue < 5; blue++)
        {
            File.WriteAllBytes(content[$"content/own/{blue}.png"], Banner(new SKColor(0, 0, blue)));
        }

        Assert.Empty(BakeOwnMedia().Errors);
        // The plan uses three of the five pictures, two here and one for the theme. The other two
        // become levels too, and 2 + 2 = 4.
        Assert.Equal(4, Rows("MainEu").Length);
    }

    [Fact]
    public void The_shipped_plan_gives_500_levels_a_free_picture_each_and_keeps_a_family_apart_from_itself()
    {
        var options = BakeOptions.ForRepository();
        Assert.Empty(Bakery.Run(options).Errors);
        // Field 5 is the side, and a 1 in field 6 marks a free row.
        string[][] Free(string table, string side) =>
            [.. Rows(table, options).Select(row => row.Split('|')).Where(row => row[5] == side && row[6] == "1")];

        foreach (var (own, other) in new[] { ("MainAs", "MainEu"), ("MainEu", "MainAs") })
        {
            // A player's own table comes first and the other one continues it, so both orders are
            // tested.
            string[][] sideA = [.. Free(own, "1"), .. Free(other, "1")];
            string[][] sideB = [.. Free(own, "2"), .. Free(other, "2")];
            var pictures = sideA.Concat(sideB).Select(row => row[7].Split('_')[1]).ToArray();
            // A name such as 1001_Canyon0 gives the picture Canyon0 and the family Canyon.
            var families = pictures.Select(picture => string.Concat(picture.Where(char.IsLetter))).ToArray();

            // Together the sides have at least 12 + 492 = 504 pictures, enough for 500 levels.
            Assert.True(sideA.Length >= 12 && sideB.Length >= 492);
            Assert.Distinct(pictures);
            Assert.All(sideA.Concat(sideB).Take(30), row => Assert.Equal("True", row[9]));
            // A row lacks its video exactly when ffmpeg is missing.
            Assert.All(sideA, row => Assert.Equal(VideoDecoder.FindInstalled() is null, row[8] == ""));

            // The choice draws from a pool of ten.
            for (var first = 0; first < families.Length; first++) Assert.Distinct(families.Skip(first).Take(10));
        }
    }

    /// <summary>A wide red picture whose middle third has the colour.</summary>
    private static byte[] Banner(SKColor middle)
    {
        using var bitmap = new SKBitmap(300, 100);
        bitmap.Erase(SKColors.Red);
        bitmap.Erase(middle, new SKRectI(100, 0, 200, 100));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private void Plan(params string[] shelves)
    {
        // The last cell is the number of the family's first picture, hence Canyon0 and Dunes7.
        Write("families", ["1 | Canyon | 0", "2 | Dunes | 7"]);
        Write("shelves", shelves);

        void Write(string table, string[] rows)
        {
            var shipped = Path.Combine(BakeOptions.ForRepository().ContentFolder, "collection", $"{table}.table");
            // The column lines come from the shipped tables, so the rows in these tests must
            // follow the shipped order of columns.
            var columns = File.ReadLines(shipped).Where(line => line.StartsWith('@'));
            content.Write($"collection/{table}.table", string.Join('\n', columns.Concat(rows)));
        }
    }

    /// <summary>
    /// The step for tables writes the files that Rows reads.
    /// </summary>
    private BakeResult BakeOwnMedia() => Bakery.Run(
        content.Options with { MediaFolder = content["content/own"] }, steps: [new CollectionStep(), new TableStep()]);

    private string[] Rows(string table, BakeOptions? options = null)
    {
        var path = Bake.AssetPath($"DataTables/Txt/PhotoInfo{table}.txt");
        var lines = File.ReadLines(Path.Combine((options ?? content.Options).PackageFolder, path));
        // The first line is a heading and not a row.
        return [.. lines.Skip(1).Select(line => line.Replace('\t', '|'))];
    }
}
