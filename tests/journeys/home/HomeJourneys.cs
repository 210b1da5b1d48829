/*
 * Drives the home screen: its feature entrances, their badges and countdowns, the daily pop-ups,
 * the way into a level and the background picture. The tests use one driver whose clock starts at
 * Evening, act through taps or the game's services, and then compare the open forms or the
 * entrances. Shown and Badged read the scene afresh on each use and take their names from
 * Features. GoHome only works from inside a level, because it goes through the pause form.
 */
namespace Arrow.Journeys;

public sealed class HomeJourneys : IDisposable
{
    private const int LateLevel = 30;

    /// <summary>Four hours before the windows of the offers end, and on the same day of both calendars.</summary>
    private static readonly DateTimeOffset Evening = new(2026, 3, 10, 20, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Shown and Badged keep this order, and the tests compare them with lists in order, so moving
    /// an entry here changes what those lists must say. Two entrances may lead to the same form, as
    /// ShopDiscount and Shop do.
    /// </summary>
    private static readonly (string Entrance, UIFormId Form)[] Features =
    [
        ("Novice", UIFormId.BeginnerForm), ("Infinite", UIFormId.InfiniteGiftForm), ("ShopDiscount", UIFormId.ShopForm),
        ("ThemeDiscount", UIFormId.ThemeDisForm), ("RightsGift", UIFormId.RightsGiftForm),
        ("CheckIn", UIFormId.CheckInForm), ("Winning", UIFormId.WinningOpenForm), ("Vip", UIFormId.VipForm),
        ("VipPlus", UIFormId.VipPlusForm), ("NoAds", UIFormId.NoADSForm), ("Shop", UIFormId.ShopForm),
        ("PiggyBank", UIFormId.WalletForm), ("Wheel", UIFormId.WheelSpinForm), ("Themes", UIFormId.ThemeForm),
        ("Album", UIFormId.PhotoForm),
    ];

    private static readonly string[] Countdowns = ["Novice", "Infinite", "ShopDiscount", "ThemeDiscount", "Winning"];

    private readonly GameDriver game = GameDriver.Start(new() { Clock = Evening });

    private static ZorvPhotoService Photos => ZorvPhotoService.Instance;

    private List<string> Shown => [.. Features.Select(each => each.Entrance).Where(name => game.CanTap($"Ent_{name}"))];

    /// <summary>
    /// Searches only the entrances that can be tapped, so a badge on a hidden one does not count,
    /// and an entrance without a RedPoint node counts as unbadged.
    /// </summary>
    private List<string> Badged => Shown.FindAll(name => game.Find($"Ent_{name}").Find("RedPoint")?.ActiveSelf == true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_feature_is_reached_and_left_again_and_only_unclaimed_things_keep_their_badges()
    {
        game.Boot(LateLevel);
        ZorvPlayerService.Instance.AddProp(PropEnumType.WalletGold, 5000, "");
        game.FillAlbum(1).EnterLevel();
        GoHome();
        game.DismissPopUps();
        // These badges must be lit before the visits, while further ones are allowed; after the
        // visits the list has to match exactly.
        HashSet<string> waiting = ["CheckIn", "NoAds", "Shop", "PiggyBank", "Wheel", "Album"];
        Assert.Superset(waiting, Badged.ToHashSet());

        foreach (var (entrance, form) in Features)
        {
            game.OpenEntrance(entrance, form);
            game.Leave(form);
            Assert.Equal([(int)UIFormId.HomeForm], game.Look().Forms);
        }

        // The day's free spin is still to be spun.
        game.Step(2);
        Assert.Equal(["CheckIn", "PiggyBank", "Wheel"], Badged);
    }

    [Fact]
    public void Features_appear_a_few_at_a_time_as_the_level_rises()
    {
        game.Boot(level: 2);
        Assert.Equal(["Shop", "Album"], Shown);

        for (var level = 3; level <= 25; level++)
        {
            var before = Shown.Count;
            ZorvPlayerService.Instance.LevelUp();
            game.Step(4);
            Assert.InRange(Shown.Count - before, 0, 2);
        }

        Assert.Equal(Features.Length, Shown.Count);
    }

    [Fact]
    public void Countdowns_follow_the_clock_and_start_again_whether_or_not_the_player_is_watching()
    {
        game.Boot(LateLevel);
        AssertCountdownsRead("03:59");

        game.MoveClock(TimeSpan.FromHours(3));
        AssertCountdownsRead("00:59");

        game.MoveClock(TimeSpan.FromHours(1));
        AssertCountdownsRead("23:59");

        // The clock stood just past midnight with a full day to run; 25 hours use up that day and
        // one hour of the next, which leaves 22:59.
        game.EnterLevel().MoveClock(TimeSpan.FromHours(25));
        game.Wait(1.1);
        GoHome();
        game.DismissPopUps();
        AssertCountdownsRead("22:59");
    }

    [Fact]
    public void An_offer_that_has_been_bought_loses_its_entrance()
    {
        game.Boot(LateLevel);

        foreach (var (entrance, form) in Features.Where(each => each.Entrance is "RightsGift" or "NoAds"))
        {
            game.OpenEntrance(entrance, form);
            game.TapWhenReady("AppShopBtn");
            game.WaitForForm(UIFormId.CommonRewardForm).Wait(2.1);
            game.Tap("ZorvCommonRewardForm/BgImage");
            game.WaitUntilClosed(form);
            // Finding Shop shows that the entrances can be tapped again, without which the next
            // check would pass on an empty list.
            Assert.Contains("Shop", Shown);
            Assert.DoesNotContain(entrance, Shown);
        }
    }

    [Fact]
    public void The_trophy_is_locked_from_a_knock_out_until_the_event_reopens()
    {
        game.Boot(LateLevel).EnterLevel();
        ZorvWinningService.Instance.SendPhaseStatus(WinningActivityStatus.Fail);
        GoHome();
        game.DismissPopUps();
        var padlock = game.Find("Ent_Winning/mSkeleton").Find("Lock")!;
        Assert.True(padlock.ActiveSelf);

        // The clock goes from 20:00 to 01:00, an hour past the end of the event's window. The node
        // found earlier is asked again, so the lock must open on the trophy already on screen.
        game.MoveClock(TimeSpan.FromHours(5));
        game.Wait(2.2);
        Assert.False(padlock.ActiveSelf);
    }

    [Fact]
    public void Pop_ups_come_one_after_another_and_once_a_day()
    {
        game.Boot(level: 11, keepPopUps: true);
        Assert.Equal([(int)UIFormId.HomeForm, (int)UIFormId.CheckInForm], game.Look().Forms);
        Assert.Equal([UIFormId.CheckInForm, UIFormId.BeginnerForm], game.DismissPopUps());

        game.Restart();
        Assert.Empty(game.Boot(keepPopUps: true).DismissPopUps());
    }

    [Fact]
    public void Home_is_drawn_a_frame_before_its_first_pop_up_opens_over_it()
    {
        // The steps of starting are taken by hand instead of through Boot, because the check needs
        // the moment at which home alone is open. The level is set once the tables are loaded, and
        // at 11 both pop-ups are due.
        game.WaitUntil(() => GameEntry.DataTable?.Count == ZorvDataTableNameList.DataTableNames.Count);
        ZorvPlayerService.Instance.UserData.Level = 11;
        game.WaitUntil(() => GameEntry.UI.HasUIForm(UIFormId.HomeForm));
        Assert.Equal([(int)UIFormId.HomeForm], game.Look().Forms);

        game.Step();
        game.WaitUntil(() => GameEntry.UI.HasUIForm(UIFormId.CheckInForm));
        Assert.Equal([(int)UIFormId.HomeForm, (int)UIFormId.CheckInForm], game.Look().Forms);
        Assert.Equal([UIFormId.CheckInForm, UIFormId.BeginnerForm], game.DismissPopUps());
    }

    [Fact]
    public void Play_asks_for_a_picture_once_and_a_level_that_was_left_is_taken_up_again()
    {
        game.Boot(level: 2).TapPlay();
        var chosen = game.TakeFreePicture();
        game.WaitForBoard();

        GoHome();
        game.TapWhenReady("PlayBtn");
        game.Wait(0.2);
        Assert.Equal([(int)UIFormId.HomeForm], game.Look().Forms);

        game.TapPlay();
        game.WaitForBoard();
        Assert.Equal([(int)UIFormId.GameForm], game.Look().Forms);
        Assert.Same(chosen, ZorvSelectPhotoService.Instance.HaveSelectData());
    }

    [Fact]
    public void The_background_is_the_newest_picture_unless_one_is_liked()
    {
        game.Boot(level: 2);
        var pictures = Photos.MainDataList.Where(photo => photo.Islocal).Take(2).ToList();
        var backgrounds = new List<string?>();

        Action[] changes = [() => pictures[0].CollectPhoto(), () => pictures[1].CollectPhoto(), pictures[0].SetLike];
        foreach (var change in changes)
        {
            change();
            game.Wait(0.3);
            backgrounds.Add(game.Find("CommonShowGiridMask/Mask/mImg_Grid").Get<Image>()!.Sprite?.Name);
        }

        // The first two must differ, or the last comparison would also pass for a background that
        // never changes. The like then brings back picture 0 although picture 1 is newer.
        Assert.NotEqual(backgrounds[0], backgrounds[1]);
        Assert.Equal(backgrounds[0], backgrounds[2]);
    }

    private void GoHome()
    {
        game.TapWhenReady("btnSetting");
        game.TapWhenReady("Button_Home");
        game.WaitUntilClosed(UIFormId.PauseForm);
    }

    private void AssertCountdownsRead(string hoursAndMinutes)
    {
        // The wait lets the labels tick, so a window with four hours left already reads 03:59, and
        // the seconds stay out of the comparison.
        game.Wait(2.2);
        Assert.All(Countdowns, name =>
            Assert.StartsWith(hoursAndMinutes, game.Find($"Ent_{name}/mImg_Bg/mTxt_Name").Get<Text>()!.PlainText));
    }
}
