/*
 * Tests how the bakery behaves as a whole: repeated and interrupted bakes, the stamp that tells
 * whether a bake is still current, the shared cache, and the errors for bad content. Most tests
 * write sources into a TestContent, bake, change something and look again. The cache test uses
 * BakeCache directly and needs no bake. The error tests rely on one fault giving exactly one
 * error, with the file and line where an author would mend it.
 */
using Pellory.Baker;

namespace Pellory.Tools.Tests;

public sealed class BakeryTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_second_bake_touches_nothing_and_mends_what_an_interrupted_one_left()
    {
        content.Write("tables/Kept.table", "@ Id int\n1");
        var removed = content.Write("tables/Removed.table", "@ Id int\n1");
        content.Bake().EnsureSuccess();
        // The count of zero shows that unchanged outputs are not written again.
        Assert.Equal(0, content.Bake().ChangedFiles);

        var kept = content.Resource("DataTables/Txt/Kept.txt");
        var expected = File.ReadAllText(kept);
        // This is the state after a break in the middle of a write: the output is missing and a
        // partial file lies beside it.
        File.Move(kept, $"{kept}.unfinished");
        // Two wrong bytes replace two right ones, so comparing lengths alone would not notice the
        // damage.
        File.WriteAllText(content.Resource("DataTables/Bytes/Kept.bytes"), "xx");
        File.Delete(removed);
        content.Bake().EnsureSuccess();

        // One file in the folder means that the unfinished one is gone as well.
        Assert.Equal([kept], Directory.GetFiles(content.Resource("DataTables/Txt")));
        Assert.Equal(expected, File.ReadAllText(kept));
        // The record is its length, 1, and then the Id, 1.
        Assert.Equal([1, 1], File.ReadAllBytes(content.Resource("DataTables/Bytes/Kept.bytes")));
        Assert.Empty(Directory.GetFiles(content.Options.ServerFolder, "Removed*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_finished_bake_is_current_until_a_source_an_output_or_the_media_choice_changes()
    {
        var source = content.Write("tables/Some.table", "@ Id int\n1");
        content.Bake().EnsureSuccess();
        Action[] changes =
        [
            () => File.AppendAllText(source, "\n2"),
            () => content.Write("text/new.txt", ""),
            () => File.Delete(content.Resource("DataTables/Txt/Some.txt")),
        ];
        foreach (var change in changes)
        {
            // No bake runs between the changes. Save records the sources and outputs as they are
            // now, so each change is tested against a fresh stamp. A new BakeStamp is built for
            // each check, so the answer has to come from what was saved.
            new BakeStamp(content.Options).Save();
            Assert.True(new BakeStamp(content.Options).IsCurrent);
            change();
            Assert.False(new BakeStamp(content.Options).IsCurrent);
        }

        // Only the media folder differs between this stamp and the next check, so it alone makes
        // the stamp stale. WithLastMedia takes the folder over from the last stamp, which makes it
        // current again.
        new BakeStamp(content.Options with { MediaFolder = content["own"] }).Save();
        Assert.False(new BakeStamp(content.Options).IsCurrent);
        Assert.True(new BakeStamp(content.Options.WithLastMedia()).IsCurrent);
    }

    [Fact]
    public void Bakes_that_share_a_cache_make_each_entry_once_and_keep_no_failed_one()
    {
        var made = 0;
        // A new cache object for each call leaves the folder as what the callers share, as with
        // separate bakes.
        BakeCache Cache() => new(content["cache"]);
        // The key is the same as in the parallel calls below, which would not get their bytes if
        // this failure were kept.
        Assert.Throws<IOException>(() => Cache().Get(["key"], () => throw new IOException()));

        // The maker puts its own run count into the first byte. All eight callers can read 1 only
        // if it ran once. The large array takes time to store, which gives the others a chance to
        // meet a half-written entry.
        Parallel.For(0, 8, _ => Assert.Equal(1, Cache().Get(["key"], () =>
        {
            var bytes = new byte[4_000_000];
            bytes[0] = (byte)Interlocked.Increment(ref made);
            return bytes;
        })[0]));

        // Joined together, these parts would equal the first key, so the 2 proves that the
        // boundaries between parts count.
        Assert.Equal([2], Cache().Get(["k", "ey"], () => [2]));
    }

    [Theory]
    [InlineData("tables/T.table", "# About\n@ Id int\n@ Cost int\n\n1 | 2\n2 | x", 6, "Cost must be a whole number")]
    [InlineData("tables/T.table", "@ Id int\n@ List ints\n1 |", 3, "one or more whole numbers")]
    [InlineData("tables/T.table", "@ Id int\n@ Odds float\n1 | 1e3", 3, "without an exponent")]
    [InlineData("tables/T.table", "@ Id int\n@ Name string\n1 | \"a\"", 3, "outer quotes")]
    [InlineData("tables/T.table", "@ Id int\n1\n1", 3, "earlier row")]
    [InlineData("tables/T.table", "@ Id int\n1 | 2", 2, "2 cells for 1 columns")]
    [InlineData("tables/T.table", "@ Id int\n@ Cost money", 2, "A column is")]
    [InlineData("text/a.txt", "Key\n  en, de, fr, es, pt, pt-BR, ru, ja, zh: Hi", 1, "no text in ko, zh-TW")]
    [InlineData("text/a.txt", "Key\n  *: {0} of {1}\n  de: {0} von {0}", 3, "placeholders")]
    [InlineData("text/a.txt", "Key\n  *: {0} }", 2, "brace")]
    [InlineData("text/a.txt", "Key\n  *: Hi\n  it: Ciao", 3, "none of the languages")]
    [InlineData("text/more.txt", "\nBoot\n  *: Again", 2, "also at boot.txt:1")]
    [InlineData("settings/A.json", "{\n\"a\": 1\n\"b\": 2}", 3, "invalid")]
    [InlineData("settings/A.json", "{\n\"a\": \"{{Nothing}}\"}", 2, "no setting 'Nothing'")]
    [InlineData("settings/release/product.json", "{\n\"VersionName\": \"1.0\"}", 2, "three numbers")]
    [InlineData("art/Common/a.svg", "<svg>\n<g>\n</svg>", 3, "does not match")]
    [InlineData("art/Common/a.svg", "<svg width='9' height='9'\n data-slice='1,2' />", 2, "data-slice")]
    [InlineData("art/materials/Common/A.mat", "effect = fog", 0, "cannot read")]
    [InlineData("layouts/Home/F.xml", "<Node>\n<Image sprite='Common/none' /></Node>", 2, "Common/none")]
    [InlineData("layouts/Home/F.xml", "<Node>\n<Nothing /></Node>", 2, "no such component")]
    [InlineData("layouts/Home/F.xml", "<Node>\n<KeyedLabel m_Key=\"Typo\" /></Node>", 2, "has the key 'Typo'")]
    public void Bad_content_fails_the_bake_at_its_file_and_line(string file, string text, int line, string reason)
    {
        // These two files are valid and form the ground for the cases: the layout's key needs the
        // boot text, and the duplicate case needs a Boot at boot.txt:1. The case's file comes on
        // top.
        content.Write("text/boot.txt", "Boot\n  *: Loading");
        content.Write("layouts/Home/Sound.xml", "<Node><KeyedLabel m_Key='Boot' /></Node>");
        content.Write(file, text);

        var error = Assert.Single(content.Bake().Errors);

        Assert.EndsWith(file, error.File.Replace('\\', '/'));
        Assert.Equal(line, error.Line);
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void A_fault_in_a_part_is_shown_in_the_part_with_the_layout_that_met_it()
    {
        content.Write(
            "layouts/kit/Icon.xml", "<Part icon=''>\n<Node name='Icon'>\n<Image sprite='{icon}' /></Node></Part>");
        content.Write("layouts/Home/Form.xml", "<Node><Include part='Icon' icon='Common/none' /></Node>");

        Assert.Matches(@"kit.Icon\.xml:3: .*Home/Form\.xml", Assert.Single(content.Bake().Errors).Message);
    }
}
