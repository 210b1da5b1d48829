/*
 * Tests the shop screen, its badge and the dialogs that appear when the player cannot afford
 * something. Some tests open the shop and read its cells, while the shortage tests begin with
 * RunShort, which asks for 500 gold that the player lacks and returns a list. That list is filled
 * later by the shop's callback, so each test acts on the dialogs first and then checks which
 * outcomes arrived and how many.
 */
namespace Arrow.Tests;

public sealed class ShopFormTests : ShopFixture
{
    /// <summary>
    /// The cells are counted afresh on each read, so two reads can be compared across a frame. The
    /// form must be open, or the lookup has no node to search.
    /// </summary>
    private static int CellCount =>
        GameEntry.UI.GetUIForm(UIFormId.ShopForm)!.Node.Bind("ScrollView").GetAllInChildren<ZorvShopBaseCell>().Count();

    [Fact]
    public void Closing_during_the_build_frees_the_taps_and_the_next_opening_finishes_it()
    {
        GameEntry.UI.OpenUIForm(UIFormId.ShopForm);
        Game.WaitUntil(() => IsOpen(UIFormId.ShopForm));
        var first = CellCount;
        Game.Step();
        Assert.InRange(first, 4, 7);
        // One step adds three cells, and taps stay blocked while the build goes on. Closing has to
        // lift that block itself, because the build that would have done so is cut short.
        Assert.Equal((first + 3, false), (CellCount, ZorvCommonService.Instance.mSetCanTouchClick));

        GameEntry.UI.CloseUIForm(UIFormId.ShopForm);
        Assert.True(ZorvCommonService.Instance.mSetCanTouchClick);
        Open(UIFormId.ShopForm);

        // An exact match shows that the second opening adds the missing cells without repeating
        // those already built.
        Assert.Equal(Shop.ShopDataList().Count(item => item.HasCellStyle), CellCount);
        Assert.True(ZorvCommonService.Instance.mSetCanTouchClick);
    }

    [Fact]
    public void The_badge_shows_once_a_day_until_the_shop_is_opened()
    {
        Assert.True(IsLit(RedPointType.ShopRedPoint));
        Open(UIFormId.ShopForm);
        Assert.False(IsLit(RedPointType.ShopRedPoint));

        // The shop is opened at 20:00 on the game's calendar. An hour later it is still the same
        // day, and 4 more hours lead to 01:00, when the badge returns.
        Game.Restart(after: TimeSpan.FromHours(1));
        Game.Boot();
        Assert.False(IsLit(RedPointType.ShopRedPoint));
        Restart(afterHours: 4);
        Assert.True(IsLit(RedPointType.ShopRedPoint));
    }

    [Fact]
    public void Cells_follow_deliveries_while_the_shop_is_open()
    {
        Player.UserData.Level = 11;
        Open(UIFormId.ShopForm);
        // The cell is looked up before the purchase because buying the item hides it.
        var noAds = Game.Find("Item10003");
        Assert.True(IsGrey("Item510/ButtonBuy/AppShopBtn"));

        Buy(DailyCoins);
        Buy(SmallCoinPack);
        Buy(10003);

        Assert.Equal("Today 1/1", TextAt("Item201/mText_Daily"));
        Assert.True(IsGrey("Item201/ButtonBuy/AppShopBtn"));
        Assert.False(IsGrey("Item510/ButtonBuy/AppShopBtn"));
        Assert.False(noAds.ActiveSelf);
    }

    [Fact]
    public void A_shortage_inside_the_shop_is_only_a_toast()
    {
        Open(UIFormId.ShopForm);

        Buy(FiveHints);
        Game.Wait(0.3);

        Assert.Contains("Not enough coins", Game.Texts);
        Assert.False(IsOpen(UIFormId.ShopDialogForm));
    }

    [Theory]
    [InlineData(3, "x60")]
    [InlineData(0, "x600")]
    public void A_shortage_offers_the_spare_pack_once_the_adverts_are_used_up(int advertsLeft, string offered)
    {
        // Sets the adverts used to the limit less those left. With 3 left the dialog offers the 60
        // coins, and with none the pack of 600.
        Item(AdvertCoins).ShopStorageData.ReceiveCount = Item(AdvertCoins).Info.LimitCount - advertsLeft;

        RunShort();

        Assert.Equal(offered, TextAt("Bottom/CoinCell/mImage_Icon/mText_Count"));
    }

    [Fact]
    public void A_dismissed_shortage_reports_false_once()
    {
        var outcomes = RunShort();

        Press("ZorvShopInsufficientPropForm/CommonDialog/mBtn_Close");

        Assert.Equal([false], outcomes);
    }

    /// <summary>
    /// Two purchases announce two deliveries, but the first ends the shortage and the second must
    /// not call back again.
    /// </summary>
    [Fact]
    public void A_delivery_ends_a_shortage_with_one_true_however_often_it_is_announced()
    {
        var outcomes = RunShort();

        Buy(SmallCoinPack);
        Buy(SmallCoinPack);
        Game.Wait(0.6);

        Assert.Equal([true], outcomes);
        Assert.False(IsOpen(UIFormId.ShopInsufficientPropForm));
    }

    [Fact]
    public void Back_from_the_shop_dialog_a_shortage_ends_only_if_there_is_enough()
    {
        var outcomes = RunShort();
        VisitShop();
        Assert.Empty(outcomes);

        // This brings the gold from 100 to exactly the 500 asked for. The first visit changed
        // nothing, so the shortage stayed open without an outcome.
        Player.AddProp(PropEnumType.Gold, 400);
        VisitShop();
        Assert.Equal([true], outcomes);

        void VisitShop()
        {
            Press("mBtn_GoTo");
            Press("ZorvShopDialogForm/CommonDialog/mBtn_Close");
            Game.Wait(0.3);
        }
    }

    [Fact]
    public void A_shortage_shows_its_dialog_alone_and_the_shop_dialog_only_when_asked_for()
    {
        RunShort();
        Assert.Equal((true, false), (IsOpen(UIFormId.ShopInsufficientPropForm), IsOpen(UIFormId.ShopDialogForm)));

        Press("mBtn_GoTo");
        var shortage = GameEntry.UI.GetUIForm(UIFormId.ShopInsufficientPropForm)!;
        // The shop dialog must lie above the shortage that led to it, which stays open underneath.
        Assert.True(GameEntry.UI.GetUIForm(UIFormId.ShopDialogForm)!.Depth > shortage.Depth);
    }

    private List<bool> RunShort()
    {
        var outcomes = new List<bool>();
        // CheckCost answers false at once, while the callback reports only when the shortage ends,
        // so the list is normally still empty on return.
        Assert.False(Shop.CheckCost(500, PropEnumType.Gold, outcomes.Add, "Too few"));
        Game.Wait(0.8);
        return outcomes;
    }
}
