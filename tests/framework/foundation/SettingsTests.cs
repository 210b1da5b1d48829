using static Zorv.ZorvGameEntryBase;

namespace Zorv.Tests;

public class SettingsTests
{
    private static DefaultSettingHelper FileBackend => (DefaultSettingHelper)Setting.Backend;

    [Theory]
    [InlineData(typeof(DefaultSettingHelper))]
    [InlineData(typeof(DefaultSettingJsonHelper))]
    [InlineData(typeof(PreferencesSettingHelper))]
    [InlineData(typeof(PreferencesSettingJsonHelper))]
    public void What_was_saved_survives_a_kill_and_the_rest_does_not(Type backend)
    {
        using var app = new TestFramework(beforeStart: () => AppRuntime.Require<SettingComponent>().Helper = backend);
        Assert.Equal(3, Setting.GetObject<Purse>("purse").Gold);
        Setting.SetBool("flag", true);
        Setting.SetInt("count", -7);
        Setting.SetFloat("volume", 0.1f);
        Setting.SetString("name", "Zoë");
        Setting.SetObject("purse", new Purse { Gold = 9 });
        Setting.Save();
        Setting.SetInt("late", 1);

        app.Restart(killed: true);

        Assert.IsType(backend, Setting.Backend);
        Assert.Equal(
            (true, -7, 0.1f, "Zoë"),
            (Setting.GetBool("flag"), Setting.GetInt("count"), Setting.GetFloat("volume"), Setting.GetString("name")));
        Assert.Equal(9, Setting.GetObject<Purse>("purse").Gold);
        Assert.Equal((5, true), (Setting.GetInt("late", 5), Setting.GetBool("late", true)));
        Assert.Equal((true, false), (Setting.RemoveSetting("flag"), Setting.RemoveSetting("flag")));
    }

    [Fact]
    public void The_file_holds_names_in_ordinal_order_with_byte_lengths()
    {
        using var app = new TestFramework();
        var longText = new string('x', 128);
        Setting.SetString("b", longText);
        Setting.SetBool("B", true);
        Setting.SetString("a", "é");

        Setting.Save();

        byte[] expected =
        [
            .. "PAS"u8, 0, 3,
            1, .. "B"u8, 1, .. "1"u8,
            1, .. "a"u8, 2, .. "é"u8,
            1, .. "b"u8, 0x80, 0x01, .. longText.Select(letter => (byte)letter),
        ];
        Assert.Equal(expected, File.ReadAllBytes(FileBackend.FilePath));
    }

    [Theory]
    [InlineData("", "Header is invalid")]
    [InlineData("XAS\0\0", "Header is invalid, need 'PAS', current 'XAS'.")]
    [InlineData("PAS\u0001\0", "Deserialize callback '1' is not exist.")]
    [InlineData("PAS\0\u0001\u0001a\u0005x", "EndOfStream")]
    [InlineData("PAS\0\u0002\u0001a\0\u0001a\0", "same key")]
    public void An_unreadable_file_is_reported_and_never_overwritten(string content, string reason)
    {
        using var app = new TestFramework();
        var path = app.Data.Write(DefaultSettingHelper.FileName, content);

        app.Restart(killed: true);
        Setting.SetInt("level", 2);
        Setting.Save();

        Assert.True(FileBackend.IsUnreadable);
        Assert.Equal(2, Setting.GetInt("level"));
        Assert.Equal(["Load settings failure."], app.TakeErrors());
        Assert.Contains(app.Lines, line => line.Kind == LogKind.Warning && line.Message.Contains(reason));
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void A_stored_value_that_is_no_number_counts_as_absent_with_an_error()
    {
        using var app = new TestFramework();
        Setting.SetString("volume", "\"BuyCount\":0}");

        Assert.Equal(
            (5, 0.5f, true, 0),
            (Setting.GetInt("volume", 5), Setting.GetFloat("volume", 0.5f), Setting.GetBool("volume", true),
                Setting.GetInt("volume")));
        var errors = app.TakeErrors();
        Assert.Equal(4, errors.Count);
        Assert.All(errors, error => Assert.StartsWith("Setting 'volume' can not be read, and counts as absent", error));
    }

    [Fact]
    public void A_save_swaps_the_file_in_instead_of_writing_into_the_old_one()
    {
        using var app = new TestFramework();
        Setting.Save();
        var before = File.ReadAllBytes(FileBackend.FilePath);
        using var old = File.Open(
            FileBackend.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        Setting.SetInt("level", 2);
        Setting.Save();

        Assert.Equal(before.Length, old.Length);
        Assert.True(new FileInfo(FileBackend.FilePath).Length > before.Length);
    }

    [Fact]
    public void A_failed_save_is_announced_and_the_next_one_may_succeed()
    {
        using var app = new TestFramework();
        var failures = 0;
        FileBackend.SaveFailed += () => failures++;
        var obstacle = Directory.CreateDirectory(FileBackend.FilePath);

        Assert.False(FileBackend.Save());
        Assert.True(FileBackend.HasSaveFailed);
        obstacle.Delete();

        Assert.True(FileBackend.Save());
        Assert.Equal((1, false), (failures, FileBackend.HasSaveFailed));
    }

    [Fact]
    public void The_mapper_backend_stores_lists_and_maps_but_reads_them_only_by_static_type()
    {
        using var app = new TestFramework();

        Setting.SetObject("ids", new Dictionary<int, ZorvSerializableList<int>> { [7] = [1, 2] });

        Assert.Equal("""{"7":{"list":[1,2]}}""", Setting.GetString("ids"));
        Assert.Equal([1, 2], Setting.GetObject<Dictionary<int, ZorvSerializableList<int>>>("ids")[7]);
        Assert.Throws<RuntimeException>(() => Setting.GetObject(typeof(Purse), "ids"));
    }

    [Fact]
    public void Pausing_and_quitting_save_but_resuming_does_not()
    {
        using var app = new TestFramework();
        Setting.SetInt("step", 1);
        Stage.Current.Pause(true);
        Setting.SetInt("step", 2);
        Stage.Current.Pause(false);
        app.Restart(killed: true);
        Assert.Equal(1, Setting.GetInt("step"));

        Setting.SetInt("step", 3);
        Tally.Instance.Wins = 4;
        app.Restart();

        Assert.Equal((3, 4), (Setting.GetInt("step"), Tally.Instance.Wins));
    }

    [Fact]
    public void The_key_value_store_stays_missing_when_touched_before_the_entry_starts()
    {
        using var app = new TestFramework(beforeStart: () => _ = ZorvDictionaryData.Instance);

        Assert.Null(ZorvDictionaryData.Instance);
    }

    private sealed class Purse
    {
        public int Gold = 3;
    }

    private sealed class Tally : Data<Tally>
    {
        public int Wins;

        public override string name => "Tally";
    }
}
