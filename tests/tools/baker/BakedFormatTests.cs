/*
 * Pins down the exact output of a bake for tables, texts, settings and art. The tests write small
 * sources into a TestContent, bake them, and compare the files in the package folder with expected
 * text, bytes or pixels. EnsureSuccess stands between baking and comparing, so a failed bake ends
 * the test before a missing file can confuse it. xUnit makes a new instance for each test, so the
 * content field is not shared between them.
 */
using System.Text.Json.Nodes;
using Arrow;
using Pellory.Baker;

namespace Pellory.Tools.Tests;

public sealed class BakedFormatTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_table_is_written_as_text_and_as_binary_records_without_its_notes()
    {
        // The first byte counts the bytes after it: 2 + 3 + 1 + 4 + 4 + 1 = 15, or 0F. The number
        // 300 takes seven bits per byte, low bits first, as AC02. Strings and lists carry a
        // length, so é is 02C3A9. The Note cell has no bytes here.
        const string FirstRecord = "0F AC02 02C3A9 01 0000C03F 03317C32 00";
        // A negative int takes five bytes, and an empty string is a single 00.
        const string SecondRecord = "15 FFFFFFFF0F 00 00 00000000 0133 077B2261223A317D";
        content.Write("tables/Shop.table", """
            # Things to buy.
            @ Id    int     The item.
            @ Note  note
            @ Name  string
            @ Free  bool
            @ Odds  float
            @ List  ints
            @ Last  string

            300 | remark | é | TRUE  | 1.5 | 1|2 |
             -1 |        |   | false | 0   | 3   | {"a":1}
            """);

        content.Bake().EnsureSuccess();

        // The text form keeps the Note cells and the spelling of TRUE. The bar in 1|2 has no
        // spaces around it and so stays inside one cell.
        Assert.Equal(
            ["\t300\tremark\té\tTRUE\t1.5\t1|2\t", "\t-1\t\t\tfalse\t0\t3\t{\"a\":1}"],
            File.ReadAllLines(content.Resource("DataTables/Txt/Shop.txt")).Where(line => line[0] != '#'));
        Assert.Equal(
            (FirstRecord + SecondRecord).Replace(" ", ""),
            Convert.ToHexString(File.ReadAllBytes(content.Resource("DataTables/Bytes/Shop.bytes"))));
    }

    [Fact]
    public void Each_language_gets_its_dictionary_and_the_boot_texts_are_built_in_apart()
    {
        content.Write("text/boot.txt", "Boot\n  *: Loading");
        // The star serves the languages that no other line names. The quotes keep the leading
        // space of the German text.
        content.Write("text/shop.txt", "Price\n  *: Price: {0}\n  de, fr: \" Preis\\n{0}\"");

        content.Bake().EnsureSuccess();

        Assert.Equal(11, Directory.GetDirectories(content.Resource("Localization")).Length);
        Assert.Equal(
            """[{"Language":"German","Price":" Preis\n{0}"}]""",
            File.ReadAllText(content.Resource("Localization/German/Dictionaries/Default.json")));
        var builtIn = JsonNode.Parse(BuiltIn("DefaultDictionary.json"))!.AsArray();
        Assert.Equal(11, builtIn.Count);
        // The boot text is here and not in the German dictionary above, which holds Price alone.
        Assert.Equal("""{"Language":"English","Boot":"Loading"}""", builtIn[0]!.ToJsonString());
    }

    [Fact]
    public void Settings_lose_their_comments_and_gain_the_products_values()
    {
        content.Write("settings/A.json", "// Why.\n{ \"url\": \"{{Origin}}/{{ResourcesRoot}}/{{VersionName}}\" }");

        content.Bake().EnsureSuccess();

        Assert.Equal($$"""{"url":"{{BuiltInOrigin.Address}}/Res/1.2.3"}""", BuiltIn("A.json"));
    }

    [Fact]
    public void Art_loads_by_the_names_that_layouts_use_with_its_size_borders_and_colours()
    {
        // The view box is 8 by 4 and the size 80 by 40, so the rectangle from x = 4 fills the
        // right half, from pixel 40 on.
        const string Picture = """
            <svg xmlns="http://www.w3.org/2000/svg" width="80" height="40" viewBox="0 0 8 4" data-slice="1,2,3,4">
              <rect x="4" width="4" height="4" fill="#ff0000" />
            </svg>
            """;
        content.Write("art/Common_Icon/props/coin.svg", Picture);
        content.Write("art/images/Winning/Image/1.svg", Picture);
        content.Write("art/materials/Common/GrayImage.mat", "effect = grey");

        content.Bake().EnsureSuccess();

        using var library = new AssetLibrary(new FolderFiles(content.Options.PackageFolder), ArrowApp.Definition);
        // The props folder is not part of the name.
        var coin = library.Named<Sprite>("Common_Icon/coin");
        Assert.Equal((new Vector2(80, 40), new Insets(Left: 1, Top: 2, Right: 3, Bottom: 4)), (coin.Size, coin.Border));
        Assert.True(File.Exists(content.Resource("Modules/Common/Atlas/Common_Icon.spriteatlas")));
        Assert.Equal("GrayImage", library.Named<Material>("Common/Material/GrayImage.mat").Name);
        using var flag = SkiaSharp.SKBitmap.Decode(content.Resource("Modules/Winning/Image/1.png"));
        Assert.Equal((80, 40), (flag.Width, flag.Height));
        // Colours are alpha first: clear at x = 39, opaque red at x = 40, which proves a sharp
        // edge at the right scale.
        Assert.Equal((0x00000000u, 0xffff0000u), ((uint)flag.GetPixel(39, 0), (uint)flag.GetPixel(40, 39)));
    }

    private string BuiltIn(string name) =>
        File.ReadAllText(Path.Combine(content.Options.PackageFolder, Bake.BuiltInPath(name)));
}
