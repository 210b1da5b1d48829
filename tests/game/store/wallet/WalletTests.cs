/*
 * Tests the coin bank, which is emptied either by an advert or by a store purchase. OpenWith sets
 * the balance, refreshes the badge and opens the screen, and the tests then compare payout,
 * remaining balance, badge and buttons. Gold starts at 100, so payouts are measured from there.
 */
namespace Arrow.Tests;

public sealed class WalletTests : ShopFixture
{
    private static ZorvWalletService Wallet => ZorvWalletService.Instance;

    /// <summary>
    /// An advert needs at least 200 and pays at most 500, so 900 leaves 400. The purchase pays 300
    /// plus twice the balance, counted up to 2000, so 2600 gives 300 + 4000 = 4300.
    /// </summary>
    [Theory]
    [InlineData(199, false, 0, 199)]
    [InlineData(200, false, 200, 0)]
    [InlineData(640, false, 500, 140)]
    [InlineData(900, false, 500, 400)]
    [InlineData(0, true, 300, 0)]
    [InlineData(2600, true, 4300, 0)] // what lies above the maximum is lost
    public void Breaking_the_bank_pays_by_its_balance_and_the_badge_follows(int bank, bool isPaid, int payout, int left)
    {
        OpenWith(bank);

        // VideoSuccess is called directly, which tests the payout without playing an advert.
        if (isPaid) Buy(Wallet.Wallet_buy_id);
        else Shop.VideoSuccess(Item(Wallet.Wallet_ads_id), UIFormId.WalletForm, null);
        Game.Step(2);

        var isReady = left >= Wallet.Wallet_Minimum_gold_coins;
        Assert.Equal((100 + payout, left), (Gold, Wallet.Balance));
        Assert.Equal($"{left}", TextAt("Text_CurrentCount"));
        Assert.Equal((isReady, !isReady), (IsLit(RedPointType.WalletRedPoint), IsGrey("Button_Video")));
    }

    [Fact]
    public void The_store_card_offers_to_double_the_bank_only_while_it_holds_coins()
    {
        const string heading = "Button_Buy/Item_instruction/Text_Heading";
        OpenWith(90);
        Assert.Equal("Double it, plus", TextAt(heading));

        Buy(Wallet.Wallet_buy_id);
        Game.Step(2);
        Assert.Equal("A bonus of", TextAt(heading));
    }

    [Fact]
    public void The_advert_button_of_a_low_bank_does_nothing()
    {
        OpenWith(199);

        Press("Button_Video");

        Assert.False(IsOpen(UIFormId.CommonAdsForm));
    }

    [Fact]
    public void Two_presses_within_a_second_buy_once()
    {
        OpenWith(400);
        var button = Game.Find("Button_Buy").Bind<Button>();

        button.Click();
        Game.Wait(0.9);
        button.Click();
        Assert.Equal(1, Shop.GetPaySuccessCount());

        // The third press comes 1.1 seconds after the first and only 0.2 after the ignored one, so
        // an ignored press must not extend the block.
        Game.Wait(0.2);
        button.Click();
        Assert.Equal(2, Shop.GetPaySuccessCount());
    }

    private void OpenWith(int bank)
    {
        Player.SetProp(PropEnumType.WalletGold, bank);
        // The balance is written directly, so the badge has to be brought up to date by hand.
        Wallet.ShowRedPoint();
        Open(UIFormId.WalletForm);
    }
}
