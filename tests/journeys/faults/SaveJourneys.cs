using System.Collections.Concurrent;
using System.Numerics;
using Zorv;

namespace Arrow.Journeys;

/// <summary>
/// A save holds up as a hostile world tries it: a kill at the moment of any file swap of a purchase, at any frame of
/// the last arrow's exit, or one bit flipped anywhere in the records of a real save. After each restart the level, the
/// balances, the album and the purchase history are those of before the step or after it, never a mixture, and never
/// changed without the player being told.
/// </summary>
[StartsFirst]
public sealed class SaveJourneys
{
    private const string RewardClose = "ZorvCommonRewardForm/BgImage";
    private const string Notice = "Buttons/Confirm";
    private const int LongestScroll = 60;
    private const int LateLevel = 30;
    private const double SettleSeconds = 0.6;

    /// <summary>A save written by the game before its settings file had a copy: level 30, 9 pictures, a theme.</summary>
    private const string OldSave = "Level30.dat";

    private static readonly DateTimeOffset Evening = new(2026, 3, 10, 20, 0, 0, TimeSpan.Zero);
    private static readonly Vector2 OverTheList = new(540, 900);

    public enum Purchase
    {
        Coins,
        Diamonds,
        Store,
        Advert,
        Theme,
    }

    public static TheoryData<Purchase> Purchases => [.. Enum.GetValues<Purchase>()];

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_kill_at_any_file_swap_of_a_purchase_leaves_it_wholly_done_or_undone(Purchase purchase)
    {
        using var folder = new TempFolder();
        var (before, after, kills) = Watch(folder.Root, game => Buy(game, purchase), level: LateLevel);

        Assert.NotEqual(before, after);
        foreach (var (kill, disk) in kills)
        {
            var loaded = Restart(folder.Root, disk, out var told);
            Assert.True(loaded == before || loaded == after,
                $"{purchase}, killed {kill}:\nbefore {before}\nafter  {after}\nloaded {loaded}");
            Assert.False(told, $"{purchase}, killed {kill}: a kill is no damage to tell of");
        }
    }

    [Fact]
    public void A_kill_at_any_frame_of_the_last_arrows_exit_keeps_the_level_and_its_picture_together()
    {
        using var folder = new TempFolder();
        var (before, after, kills) = Watch(folder.Root, LastArrow, level: 6);

        Assert.Equal((before.Level + 1, before.Album + 1), (after.Level, after.Album));
        foreach (var (kill, disk) in kills)
        {
            var loaded = Restart(folder.Root, disk, out _);
            Assert.True((loaded.Level, loaded.Album) is var got && (got == (before.Level, before.Album)
                || got == (after.Level, after.Album)), $"killed {kill}:\nbefore {before}\nafter  {after}\nloaded {loaded}");
        }
    }

    [Fact]
    public void A_save_written_before_the_copy_existed_still_loads_whole()
    {
        using var folder = new TempFolder();
        folder.Write(DefaultSettingHelper.FileName, OldSaveBytes());

        var loaded = Restart(folder.Root, null, out var told);

        Assert.Equal(new Progress(30, 833, 60, 5, 9, 1, 1), loaded);
        Assert.False(told);
    }

    [Fact]
    public void One_bit_flipped_anywhere_in_a_real_saves_records_is_mended_or_told_of()
    {
        using var folder = new TempFolder();
        folder.Write(DefaultSettingHelper.FileName, OldSaveBytes());
        var saved = Restart(folder.Root, null, out _, quit: true);
        var disk = Disk.Read(folder.Root);
        var records = RecordsStart(disk.File);

        // The long hunt flips every byte, shared out by its place among parts that the seeds name.
        var random = new Random(Seed);
        HashSet<int> parts = [];
        foreach (int seed in FaultRun.Seeds(brief: 0, full: FlipParts)) parts.Add(seed - 1);
        List<int> positions = FaultRun.IsLong
            ? [.. Enumerable.Range(records, disk.File.Length - records).Where(at => parts.Contains(at % FlipParts))]
            : [.. Enumerable.Range(0, FlipsInBrief).Select(_ => random.Next(records, disk.File.Length))];
        var mended = 0;
        List<string> faults = [];
        foreach (var at in positions)
        {
            var bit = 1 << ((at * 5 + Seed) % 8);
            var flipped = disk.File.ToArray();
            flipped[at] ^= (byte)bit;
            var loaded = Restart(folder.Root, disk with { File = flipped }, out var told);
            if (loaded != saved && !told) faults.Add($"byte {at}, bit {bit}: {loaded}");
            if (told) mended++;
        }

        Assert.True(mended > 0 || positions.Count == 0, "No flip was noticed, so the hunt proved nothing.");

        Assert.True(faults.Count == 0, $"Changed untold, from {saved}:\n{string.Join("\n", faults)}");
    }

    private const int FlipsInBrief = 6;
    private const int FlipParts = 20;

    private const int Seed = 1;

    // Plays a step with every swap of the settings file or its copy watched, and answers the disk as a kill at each
    // swap would leave it: before the swap, with the draft beside the file, and after it.
    private static (Progress Before, Progress After, List<(string Kill, Disk Disk)> Kills) Watch(
        string folder, Action<GameDriver> step, int level)
    {
        var kills = new ConcurrentQueue<(string, Disk)>();
        var settings = Path.Combine(folder, DefaultSettingHelper.FileName);
        var copy = Path.Combine(folder, DefaultSettingHelper.CopyFileName);
        void OnSwap(string path, string draft)
        {
            if (path != settings && path != copy) return;

            var now = Disk.Read(folder);
            var swapped = File.ReadAllBytes(draft);
            kills.Enqueue(($"before swap {kills.Count / 2 + 1} of {Path.GetFileName(path)}", now with { Draft = swapped }));
            kills.Enqueue(($"after swap {kills.Count / 2 + 1} of {Path.GetFileName(path)}",
                path == settings ? now with { File = swapped } : now with { Copy = swapped }));
        }

        Progress before, after;
        using (var game = GameDriver.Start(new() { DataFolder = folder, Clock = Evening }))
        {
            game.Boot(level, gold: 5000, diamonds: 500);
            game.Wait(SettleSeconds);
            before = Progress.Now;
            AtomicFile.Swapping += OnSwap;
            try
            {
                step(game);
            }
            finally
            {
                AtomicFile.Swapping -= OnSwap;
            }

            after = Progress.Now;
            game.TakeErrors();
        }

        // Saves written where the hook is not heard would leave the hunt nothing to kill.
        Assert.True(kills.Count >= 4, $"Only {kills.Count / 2} swaps were heard.");
        return (before, after, [.. kills]);
    }

    private static void Buy(GameDriver game, Purchase purchase)
    {
        if (purchase == Purchase.Theme)
        {
            game.OpenEntrance("Themes", UIFormId.ThemeForm);
            game.TapWhenReady("Content/0/CommonShowGiridMask");
            game.TapWhenReady("ThemeInfoForm/Contain/AppShopBtn");
            game.WaitForForm(UIFormId.ThemeRewardForm).Wait(1);
            return;
        }

        game.OpenEntrance("Shop", UIFormId.ShopForm);
        game.Wait(SettleSeconds);
        TapItem(game, purchase switch
        {
            Purchase.Coins => 522,
            Purchase.Diamonds => 301,
            Purchase.Store => 302,
            _ => 202,
        });
        if (purchase == Purchase.Advert) game.WatchAdvert();
        game.Wait(2.5);
        game.Tap(RewardClose);
    }

    private static void TapItem(GameDriver game, int id)
    {
        var button = $"Item{id}/ButtonBuy/AppShopBtn";
        for (var turn = 0; turn < LongestScroll && !game.CanTap(button); turn++)
        {
            game.Wheel(OverTheList, -4);
            game.Wait(0.5);
        }

        game.Tap(button);
    }

    // Every frame's saves are written at its end, so a kill between two frames leaves the disk as the first left it.
    private static void LastArrow(GameDriver game)
    {
        game.EnterLevel().TapArrows(leaving: 1);
        game.Wait(SettleSeconds);
        game.TapArrows();
        game.WaitUntil(() => GameEntry.UI.HasUIForm(UIFormId.GameSuccForm) || game.CanTap("ZorvGameForm/Content/SkinBtn"));
    }

    // Starts the game on the disk given, or on the folder as it is, and answers what it loaded and whether the player
    // was told that the save had been damaged.
    private static Progress Restart(string folder, Disk? disk, out bool told, bool quit = false)
    {
        disk?.Write(folder);
        using var game = GameDriver.Start(new() { DataFolder = folder, Clock = Evening });
        game.WaitUntil(() => GameEntry.DataTable?.Count == ZorvDataTableNameList.DataTableNames.Count);
        game.WaitForMain();
        var file = (DefaultSettingHelper)GameEntry.Setting.Backend;
        told = file.IsUnreadable || file.IsRestored;
        if (told) game.WaitUntil(() => game.CanTap(Notice));

        var loaded = Progress.Now;
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        game.TakeErrors();
        if (quit) game.Quit();
        return loaded;
    }

    private static byte[] OldSaveBytes()
    {
        using var stream = typeof(SaveJourneys).Assembly.GetManifestResourceStream(OldSave)!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    // The records begin after the signature, the version and the count.
    private static int RecordsStart(byte[] file)
    {
        var at = 4;
        while ((file[at] & 0x80) != 0) at++;
        return at + 1;
    }

    /// <summary>What the player would miss: the level, the balances, the album and the purchase history.</summary>
    private sealed record Progress(
        int Level, int Gold, int Diamonds, int Props, int Album, int Payments, int Themes)
    {
        public static Progress Now
        {
            get
            {
                var player = ZorvPlayerService.Instance;
                var props = 0;
                for (var prop = PropEnumType.ClearItem; prop <= PropEnumType.ClockItem; prop++)
                {
                    props += player.GetProp(prop);
                }

                return new Progress(
                    player.GetLevel(), player.GetProp(PropEnumType.Gold), player.GetProp(PropEnumType.Diamond), props,
                    ZorvPhotoService.Instance.AlbumDataList.Count, ZorvShopService.Instance.GetPaySuccessCount(),
                    ZorvThemeService.Instance.ThemeStorage.BuyIds.Count);
            }
        }
    }

    /// <summary>The settings file, its copy and a draft of a killed save, as they lie in the data folder.</summary>
    private sealed record Disk(byte[] File, byte[]? Copy, byte[]? Draft)
    {
        // A draft of another process, as a killed run leaves it.
        private const string DraftName = DefaultSettingHelper.FileName + ".999999999-1.tmp";

        public static Disk Read(string folder)
        {
            var copy = Path.Combine(folder, DefaultSettingHelper.CopyFileName);
            return new Disk(
                System.IO.File.ReadAllBytes(Path.Combine(folder, DefaultSettingHelper.FileName)),
                System.IO.File.Exists(copy) ? System.IO.File.ReadAllBytes(copy) : null,
                null);
        }

        public void Write(string folder)
        {
            System.IO.File.WriteAllBytes(Path.Combine(folder, DefaultSettingHelper.FileName), File);
            var copy = Path.Combine(folder, DefaultSettingHelper.CopyFileName);
            if (Copy != null) System.IO.File.WriteAllBytes(copy, Copy);
            else System.IO.File.Delete(copy);
            if (Draft != null) System.IO.File.WriteAllBytes(Path.Combine(folder, DraftName), Draft);
        }
    }
}
