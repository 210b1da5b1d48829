/*
 * Checks the beginner gifts: on which days they are on sale, which gift follows a purchase, and
 * what the shop, the badge and the pitch show. Most tests boot at the unlock level, then use Buy
 * and NextWindow to move through gifts and days. The two content groups differ in pace: after a
 * purchase group A waits for the next window, while group B gets its next gift at once. Item
 * numbers end in 1 for group A and in 2 for group B.
 */
namespace Arrow.Tests;

public sealed class NoviceGiftTests : IDisposable
{
    private const int UnlockLevel = 11;

    private static ZorvBeginnerService Gifts => ZorvBeginnerService.Instance;

    private static bool IsBadgeLit => ZorvRedPointService.Instance.GetRedPointState(RedPointType.Package_RedPoint);

    // A tester starts in content group A.
    private readonly GameDriver game = GameDriver.Start(new() { Tester = true });

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_unsold_gift_has_five_windows_and_then_two_in_every_three()
    {
        game.Boot(UnlockLevel);

        var onSale = "";
        for (var day = 0; day < 12; day++)
        {
            onSale += Gifts.IsShowPop() ? '+' : '-';
            // The home entrance has to agree with the service in every window, not only at the
            // end.
            Assert.Equal(Gifts.IsShowPop(), game.CanTap("Ent_Novice"));
            NextWindow();
        }

        Assert.Equal("+++++-++-++-", onSale);
    }

    [Fact]
    public void Group_A_gets_no_pictures_and_the_next_gift_only_in_the_next_window()
    {
        game.Boot(UnlockLevel);

        Buy();
        Assert.Empty(ZorvPhotoService.Instance.AlbumDataList);
        // The bought gift stays the current one, though off sale, until its window ends.
        Assert.Equal((70011, false), (Gifts.CurrentItem!.InfoId, Gifts.IsShowPop()));
        Assert.False(game.CanTap("Ent_Novice"));

        NextWindow();
        Assert.Equal((70021, true), (Gifts.CurrentItem!.InfoId, Gifts.IsShowPop()));
    }

    [Fact]
    public void In_group_A_the_shop_lists_a_sold_out_gift_greyed_until_its_window_ends()
    {
        game.Boot(UnlockLevel);
        Buy();

        Assert.Equal([70011], ListedGifts());
        Assert.NotNull(game.Find("Item70011/ButtonBuy/AppShopBtn").Get<Graphic>()!.Material);
        // ListedGifts leaves the shop open, so it is closed here before the second call opens it
        // again.
        game.Leave(UIFormId.ShopForm);

        NextWindow();
        Assert.Equal([70021], ListedGifts());
    }

    [Fact]
    public void Group_B_goes_through_the_gifts_at_once_and_is_then_left_in_peace()
    {
        // A tester would otherwise start in group A, so the switch is made as part of the boot.
        game.Boot(UnlockLevel, prepare: () => ZorvGMService.Instance.SetIsB(true));

        // The picture counts are running totals: the gifts add 3, 5 and 7.
        foreach (var (item, picturesAfter) in ((int, int)[])[(70012, 3), (70022, 8), (70032, 15)])
        {
            Assert.Equal((item, true), (Gifts.CurrentItem!.InfoId, Gifts.IsShowPop()));
            Buy();
            Assert.Equal(picturesAfter, ZorvPhotoService.Instance.AlbumDataList.Count);
        }

        NextWindow();
        Assert.False(Gifts.IsShowPop());
    }

    [Fact]
    public void The_badge_stays_out_for_the_day_on_which_the_gift_was_seen()
    {
        game.Boot(UnlockLevel);

        // Restarts on the same day, after the first boot has shown the gift, so the badge stays
        // out; a day later it is lit again.
        game.Restart();
        game.Boot(keepPopUps: true);
        Assert.False(IsBadgeLit);

        game.Restart(after: TimeSpan.FromDays(1));
        game.Boot(keepPopUps: true);
        Assert.True(IsBadgeLit);
    }

    [Fact]
    public void The_first_window_opens_with_the_level_and_is_stored_by_field_names()
    {
        game.Boot(UnlockLevel - 1);
        // Below the unlock level there is no gift data at all, so the window cannot have started
        // early.
        Assert.Null(Gifts.GetBeginnerData());

        ZorvPlayerService.Instance.LevelUp();
        game.Step(3);

        var midnight = new DateTimeOffset(2026, 3, 3, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.True(game.CanTap("Ent_Novice"));
        // Compares the whole stored string, so a renamed, added or reordered field fails here.
        Assert.Equal(
            $$"""{"mShopId":70011,"mShowCountList":[0,0,0,0,0,0],"mShowEndTime":{{midnight}},"mPreviewEndTime":0}""",
            GameEntry.Setting.GetString("BeginnerStorageKey", ""));
    }

    /// <summary>
    /// Reads the item numbers from the cells on screen and not from the service. Hidden cells and
    /// goods of other types are left out.
    /// </summary>
    private int[] ListedGifts()
    {
        game.OpenEntrance("Shop", UIFormId.ShopForm);
        game.Wait(0.6);
        return
        [
            .. from cell in game.Find("GiftBox").Children
               where cell.ActiveSelf
               select cell.Bind<ZorvShopBaseCell>().mShopData! into item
               where item.CellType == ShopCellType.Beginner
               select item.InfoId,
        ];
    }

    [Fact]
    public void Only_the_first_gift_is_pitched_as_one_to_be_had_once()
    {
        game.Boot(UnlockLevel, prepare: () => ZorvGMService.Instance.SetIsB(true));
        Assert.Equal("A head start for new players. Yours only once!", Pitch());

        // Group B moves to its second gift at once, so the next pitch belongs to that one.
        Buy();
        Assert.Equal("One more head start for new players, while it lasts!", Pitch());

        // Closes the form after reading, so that each call opens it anew for the gift current at
        // that moment.
        string Pitch()
        {
            GameEntry.UI.OpenUIForm(UIFormId.BeginnerForm);
            game.WaitForForm(UIFormId.BeginnerForm);
            var pitch = game.Find("Contain/Pitch").Get<Text>()!.PlainText;
            GameEntry.UI.CloseUIForm(UIFormId.BeginnerForm);
            game.Step(2);
            return pitch;
        }
    }

    /// <summary>
    /// Moves a whole day on, then lets the game run for a moment so that it notices the new window.
    /// </summary>
    private void NextWindow()
    {
        game.MoveClock(TimeSpan.FromDays(1));
        game.Wait(1.2);
    }

    /// <summary>
    /// Pays for the current gift and closes the reward form, which would otherwise lie over the
    /// screen for the steps that follow.
    /// </summary>
    private void Buy()
    {
        ZorvShopService.Instance.ToPay(Gifts.CurrentItem!, UIFormId.BeginnerForm);
        game.WaitForForm(UIFormId.CommonRewardForm);
        GameEntry.UI.CloseUIForm(UIFormId.CommonRewardForm);
        game.Step(2);
    }
}
