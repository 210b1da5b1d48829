/*
 * Checks how asset paths are put together, how they map to paths of the system and back, and how
 * folders are emptied. The path rules are compared as texts, while the file tests write into the
 * package and data folders of a TestFramework made anew for each case.
 */
using static Zorv.ZorvAssetUtility;

namespace Zorv.Tests;

public sealed class PathTests : IDisposable
{
    private const string Res = TestFramework.Res;

    private readonly TestFramework app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// One separator at most is taken off either side before one is put between, so a// and //b
    /// keep one each and give three. A separator at the very end stays.
    /// </summary>
    [Theory]
    [InlineData("a", "b", "a/b")]
    [InlineData("a/", "/b/", "a/b/")]
    [InlineData(@"a\b", @"\c", "a/b/c")]
    [InlineData("a//", "//b", "a///b")]
    public void Joining_looks_at_one_separator_on_each_side(string first, string second, string expected) =>
        Assert.Equal(expected, ZorvEnginePathExtension.Combine(first, second));

    [Fact]
    public void Asset_paths_depend_on_module_group_and_load_type()
    {
        // The folder is the part of the name before the underscore. When that part is empty, as in
        // _Bg, the whole name serves as the folder.
        Assert.Equal($"{Res}/UI/Home/Atlas/Home_Bg.spriteatlas", GetAtlasAsset("Home_Bg", "UI"));
        Assert.Equal($"{Res}/UI/_Bg/Atlas/_Bg.spriteatlas", GetAtlasAsset("_Bg", "UI"));
        Assert.Equal($"{Res}/Modules/Shop/Prefabs/Form.xml", GetUIFormAsset("Form", "Shop", "Modules"));
        // Without a module the group is ignored too, and the form lies directly under UI.
        Assert.Equal($"{Res}/UI/Form.xml", GetUIFormAsset("Form", "", "Modules"));
        Assert.Equal($"{Res}/Modules/Shop/Sprites/Coin.png", GetUISpriteAsset("Coin", "Shop", "Modules"));
        Assert.Equal($"{Res}/DataTables/Bytes/Prop.bytes", GetDataTableAsset("Prop", ZorvLoadType.Json));
    }

    [Fact]
    public void An_asset_path_leads_to_its_file_and_back()
    {
        app.Package.Write("Assets/a/b.txt", "");

        var file = ZorvEnginePathExtension.Assets2SystemPath("Assets/a/b.txt");

        Assert.True(ZorvFileUtils.IsExists(file));
        Assert.Equal("Assets/a/b.txt", ZorvEnginePathExtension.System2AssetsPath(file));
    }

    [Fact]
    public void Emptying_a_folder_spares_keep_markers_and_their_folders()
    {
        var folder = ZorvFileUtils.GetCustomPath("Album");
        var marker = app.Data.Write("storage/emulated/0/Album/kept/.gitkeep", "");
        app.Data.Write("storage/emulated/0/Album/gone/deep/file.txt", "");

        // Despite its name, the call also deletes folders that hold files, as gone does. A
        // .gitkeep is what saves a folder.
        ZorvFileUtils.RemoveEmptyDirectory(folder);

        Assert.Equal([Path.Combine(folder, "kept")], Directory.GetFileSystemEntries(folder));
        Assert.True(File.Exists(marker));
        // A file already stands at this path, so no directory can be made there.
        Assert.StartsWith(
            "Failed to create target directory:",
            Assert.Throws<RuntimeException>(() => ZorvFileUtils.IsNotExistsToCreateDirectory(marker)).Message);
    }
}
