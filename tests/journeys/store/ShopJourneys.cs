/*
 * Plays shop journeys through the game's own screens and compares the player's gold, diamonds and
 * hints with exact totals. Each test boots a game whose clock starts at a fixed noon, opens a
 * form, and then works through the shared helpers: one scrolls to an item and taps it, another
 * closes the reward and checks what is held. The totals run on from one purchase to the next, so
 * the order of steps within a test matters. Kills and restarts in mid-purchase check what has been
 * saved by then.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Zorv;

namespace Arrow.Journeys;

public sealed class ShopJourneys : IDisposable
{
    private const string RewardClose = "ZorvCommonRewardForm/BgImage";
    /// <summary>
    /// Bounds the search for an item: 60 turns with a wait of 0.5 after each, so 30 in all.
    /// </summary>
    private const int LongestScroll = 60;

    /// <summary>
    /// Twelve hours before midnight: the countdowns of the discount test follow from it and change
    /// with it.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);
    private static readonly Vector2 OverTheList = new(540, 900);

    private readonly GameDriver game = GameDriver.Start(new() { Clock = Noon });

    /// <summary>
    /// Read from the player service at each use, so a test that compares with an earlier state must
    /// keep a copy. The third number is the FreezeItem count.
    /// </summary>
    private static (int Gold, int Diamonds, int Hints) Held => (
        ZorvPlayerService.Instance.GetProp(PropEnumType.Gold),
        ZorvPlayerService.Instance.GetProp(PropEnumType.Diamond),
        ZorvPlayerService.Instance.GetProp(PropEnumType.FreezeItem));

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_item_of_every_cost_type_is_delivered_once_and_survives_a_kill()
    {
        game.Boot(level: 3, gold: 100, diamonds: 30);
        OpenShop();

        // From (100, 30, 2), item 201 adds 30 gold and the advert item 202 adds 60. Item 301 turns
        // 25 diamonds into 200 gold, 601 takes nothing held and adds 1200 gold, 40 diamonds and 3
        // hints, and 512 gives one hint for 60 gold.
        BuyAndCollect(201, (130, 30, 2));
        TapItem(202);
        game.WatchAdvert();
        Collect((190, 30, 2));
        BuyAndCollect(301, (390, 5, 2));
        BuyAndCollect(601, (1590, 45, 5));
        BuyAndCollect(512, (1530, 45, 6));
        TapItem(522);
        // The kill comes before the reward is closed, so both sides of the purchase must be saved
        // by then: 1530 - 240 gold and 6 + 5 hints.
        game.Restart(killed: true);
        game.Boot();

        Assert.Equal((1290, 45, 11), Held);
        Assert.Equal(1, ZorvShopService.Instance.GetPaySuccessCount());
        Assert.False(ZorvShopService.Instance.GetShopData(201)!.TodayIsBuy());
    }

    [Fact]
    public void A_failed_payment_or_advert_grants_and_charges_nothing()
    {
        game.Boot(level: 3);
        var before = Held;
        HostSimulation.Current.PaymentResult = HostSimulation.Current.AdvertResult = CallBackStatus.CALL_FALIED;
        OpenShop();

        TapItem(202);
        game.Wait(2);
        TapItem(302);
        game.Wait(0.5);

        Assert.Equal((before, 0), (Held, ZorvShopService.Instance.GetPaySuccessCount()));
        // The failed advert must leave the count at none of three.
        Assert.Contains("Today 0/3", game.Texts);
        Assert.DoesNotContain((int)UIFormId.CommonRewardForm, game.Look().Forms);
    }

    [Fact]
    public void A_player_short_of_coins_for_a_hint_earns_them_in_the_shortage_dialog()
    {
        const string buyHint = "CommonDialog/Content/btnContinue";
        game.Boot(level: 3, gold: 10);
        // With a hint owned or a free one left, the tap on the prop would not have to lead to a
        // purchase.
        ZorvPlayerService.Instance.SetProp(PropEnumType.FreezeItem, 0);
        ZorvPlayerService.Instance.UserData.FreezeItemFreeNumber = 0;
        game.EnterLevel().Wait(1);
        game.Tap("GameProp3");
        game.TapWhenReady(buyHint);
        game.WaitForForm(UIFormId.ShopInsufficientPropForm).Wait(0.6);
        Assert.Equal((10, 10, 0), Held);

        game.Tap("Bottom/CoinCell/ButtonBuy/AppShopBtn");
        game.WatchAdvert();
        // The advert brings 60 gold, just what the hint costs: 10 + 60 = 70 here, and 70 - 60 = 10
        // with one hint at the end.
        Collect((70, 10, 0));
        Assert.DoesNotContain((int)UIFormId.ShopDialogForm, game.Look().Forms);
        game.TapWhenReady(buyHint);

        Collect((10, 10, 1));
    }

    [Fact]
    public void The_shop_lists_the_one_novice_gift_that_is_on_offer_until_it_is_bought()
    {
        game.Boot(level: 11);
        OpenShop();
        // Kept in a local, so that the last check asks about this gift whatever is on offer after
        // the purchase.
        var offered = ZorvBeginnerService.Instance.CurrentItem!;
        Assert.Equal([offered], NoviceGifts());

        TapItem(offered.InfoId);
        game.Wait(0.5);

        Assert.DoesNotContain(offered, NoviceGifts());

        // A lazy query: each assertion walks the scene anew and sees the list of that moment.
        // Hidden cells are dropped before their data is read, since the data is taken to be
        // non-null.
        IEnumerable<ZorvShopData> NoviceGifts() => game.Find("GiftBox").Children
            .Where(cell => cell.ActiveSelf)
            .Select(cell => cell.Bind<ZorvShopBaseCell>().mShopData!)
            .Where(item => item.CellType == ShopCellType.Beginner);
    }

    [Fact]
    public void A_discount_counts_down_and_moves_on_at_midnight()
    {
        game.Boot(level: 6);
        OpenShop("ShopDiscount");
        Assert.StartsWith("11:59:", Countdown());

        // Noon plus eleven hours leaves just under one hour; one more hour crosses midnight, and
        // the count starts again from just under 24.
        game.Minimise(TimeSpan.FromHours(11));
        game.Wait(1.1);
        Assert.StartsWith("00:59:", Countdown());

        game.Minimise(TimeSpan.FromHours(1));
        game.Wait(2.1);
        Assert.StartsWith("23:59:", Countdown());

        string Countdown()
        {
            // The item is looked up at each call, because the discount may stand on another one
            // after midnight. Exactly one visible label in the box may offer a percentage.
            var cell = game.Find($"Item{ZorvDiscountService.Instance.GetDiscountData(1)!.mShopId}");
            var labels = game.Find("GoldBox").GetAllInChildren<Text>().Where(text => text.Node.ActiveInHierarchy);
            Assert.Single(labels, label => Regex.IsMatch(label.Value, @"^Pay \d+%$"));
            return cell.Bind<Text>("ButtonBuy/mText_DiscountTime").Value;
        }
    }

    [Fact]
    public void The_piggy_bank_breaks_for_an_advert_and_for_money()
    {
        game.Boot(level: 8, gold: 0, prepare: () => ZorvPlayerService.Instance.SetProp(PropEnumType.WalletGold, 800));
        game.OpenEntrance("PiggyBank", UIFormId.WalletForm);

        game.TapWhenReady("Button_Video");
        game.WatchAdvert();
        game.Wait(1.5);
        // The advert pays out 500 of the 800 saved and leaves 300. Paying then triples the rest, 3
        // x 300 = 900, which makes 1400 although the game is killed with the reward still on
        // screen.
        Assert.Equal((500, 300), (Held.Gold, ZorvWalletService.Instance.Balance));

        game.TapWhenReady("Button_Buy");
        game.Wait(0.5);
        Assert.Contains("x900", game.Texts);
        game.Restart(killed: true);
        game.Boot();

        Assert.Equal((1400, 0), (Held.Gold, ZorvWalletService.Instance.Balance));
    }

    private void OpenShop(string entrance = "Shop")
    {
        game.OpenEntrance(entrance, UIFormId.ShopForm);
        game.Wait(0.6);
    }

    /// <summary>
    /// Asks whether the button can be tapped before each turn of the wheel, so an item already in
    /// reach causes no scrolling. The tap follows even when the turns run out.
    /// </summary>
    private void TapItem(int id)
    {
        var button = $"Item{id}/ButtonBuy/AppShopBtn";
        for (var turn = 0; turn < LongestScroll && !game.CanTap(button); turn++)
        {
            game.Wheel(OverTheList, -4);
            game.Wait(0.5);
        }

        game.Tap(button);
    }

    private void BuyAndCollect(int id, (int, int, int) expected)
    {
        TapItem(id);
        Collect(expected);
    }

    /// <summary>
    /// Expects the whole amounts held after the reward is closed, not the amounts added.
    /// </summary>
    private void Collect((int, int, int) expected)
    {
        game.Wait(2.5);
        game.Tap(RewardClose);
        Assert.Equal(expected, Held);
    }
}
