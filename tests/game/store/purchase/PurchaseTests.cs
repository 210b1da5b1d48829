/*
 * Covers what a shop purchase tests, charges, delivers and records, from limits and rounding to
 * payments and running totals. Most tests go through Buy or Shop.ToPay, with the host simulation
 * deciding whether the payment succeeds, and then read the item's stored counts, the player's gold
 * or the shop's payment totals. Elapsed time is produced by Restart or Minimise, since daily
 * limits and daily spending depend on the clock.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow.Tests;

public sealed class PurchaseTests : ShopFixture
{
    /// <summary>
    /// The game starts at 20:00 on its calendar, so 3 hours lead to 23:00 on the same day and 5
    /// hours to 01:00 on the next. TodayIsBuy is true when the item can be bought again, which the
    /// rights pack cannot even after 48 hours.
    /// </summary>
    [Theory]
    [InlineData(DailyCoins, 3, false)]
    [InlineData(DailyCoins, 5, true)] // past midnight on the game's calendar
    [InlineData(ShopItemId.RightsPack, 48, false)]
    public void A_limit_holds_until_a_start_on_another_day_and_only_daily_items_reset(int id, int hours, bool isBack)
    {
        Buy(id);
        var gold = Gold;
        Buy(id);
        Game.Wait(0.3);
        Assert.Equal((gold, 1), (Gold, Item(id).ShopStorageData.BuyCount));
        Assert.Contains("You have reached the limit for this item", Game.Texts);

        Restart(afterHours: hours);

        Assert.Equal(isBack, Item(id).TodayIsBuy());
    }

    /// <summary>
    /// The test rounds halves to the even number and the charge drops the fraction. A cost of 2.5
    /// needs 2 and takes 2, while 3.5 needs 4 but takes only 3, so holding 3 is not enough.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2, true, 2)]
    [InlineData(3.5f, 3, false, 0)]
    [InlineData(3.5f, 4, true, 3)]
    public void A_fractional_price_is_tested_rounded_and_spent_whole(float cost, int held, bool isSold, int spent)
    {
        Item(FiveHints).Info.Cost = cost;
        Player.AddProp(PropEnumType.Gold, held - Gold);

        Buy(FiveHints);

        Assert.Equal((isSold, held - spent), (Item(FiveHints).ShopStorageData.ReceiveCount == 1, Gold));
    }

    /// <summary>
    /// The order of events is part of the check. On success the delivery and the callback are heard
    /// before AppShop_StartBuy, and on failure the callback is not heard at all.
    /// </summary>
    [Theory]
    [InlineData(CallBackStatus.CALL_SUCCESS, "AppShop_RefreshData callback AppShop_StartBuy", true)]
    [InlineData(CallBackStatus.CALL_FALIED, "AppShop_StartBuy AppShop_BuyFill", false)]
    public void Only_a_successful_payment_is_delivered(CallBackStatus result, string expected, bool isDelivered)
    {
        var heard = new List<string>();
        ZorvNotification.AddNotification(AppShop_EventId, (object? _, ZorvEventArgs e) => heard.Add(e.EventType!));
        HostSimulation.Current.PaymentResult = result;

        Shop.ToPay(Item(ShopItemId.RightsPack), UIFormId.RightsGiftForm, CallBack: _ => heard.Add("callback"));
        Game.Step(2);

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal(isDelivered, Player.GetIsHavePermission(VipPrivilegeType.Other_Permission_PowerMax));
        Assert.Equal(isDelivered, Player.GetIsHavePermission(VipPrivilegeType.Other_Permission_DoubleLevelBonus));
        // The flag must be cleared after either result, because interstitials are held back for as
        // long as it is set.
        Assert.False(ZorvAdService.Instance.IsAppBuy);
    }

    [Fact]
    public void A_vip_skips_the_advert_of_listed_items_and_of_those_sold_under_a_privilege()
    {
        ZorvVipService.Instance.GetVipData(1)!.AddReceiveCount();
        var unlisted = Item(ZorvWalletService.Instance.Wallet_ads_id);

        Buy(AdvertCoins);
        Shop.ToPay(
            Item(Hint), UIFormId.ShopForm, ButtonType.ButtonType_ADS, null,
            VipPrivilegeType.VipPrivilegeType_MainQuestRewards);
        Buy(unlisted.InfoId);

        // The 60 coins above the starting 100 show that AdvertCoins was delivered without an
        // advert. Hint was delivered because the call named a privilege, and the unlisted item got
        // nothing.
        Assert.Equal(160, Gold);
        Assert.Equal((1, 0), (Item(Hint).ShopStorageData.ReceiveCount, unlisted.ShopStorageData.ReceiveCount));
    }

    [Fact]
    public void Prices_are_the_stores_first_word_or_else_the_tables()
    {
        // SmallCoinPack already has its price from the store, so this later one is ignored. Hint
        // has none yet and takes what it is given.
        Shop.AddPayData(SmallCoinPack, new ZorvPayData { mPrice = "late" });
        Shop.AddPayData(Hint, new ZorvPayData
        {
            mPrice = "€3.00",
            mPriceAmountMicros = 3_000_000,
            mOfferPrice = "€2.00",
            mOfferPriceAmountMicros = 2_000_000,
        });

        Assert.Equal(("$0.99", 0), (Item(SmallCoinPack).OriginalPrice(), Item(SmallCoinPack).GetRealDiscount()));
        Assert.Equal(("240", "240"), (Item(FiveHints).OriginalPrice(), Item(FiveHints).RealDiscountPrice()));
        // The offer is 2,000,000 of 3,000,000 micros, or 66.67 percent, cut to 66.
        Assert.Equal(("€2.00", 66), (Item(Hint).RealDiscountPrice(), Item(Hint).GetRealDiscount()));
        Assert.True(Item(Hint).DiscountPriceAndOriginalPriceIsSame());
    }

    [Fact]
    public void The_days_spending_restarts_24_hours_after_its_stamp_and_the_total_never()
    {
        Assert.Equal(0, Shop.GetLastBuy());
        Buy(SmallCoinPack);
        Game.Minimise(TimeSpan.FromHours(23.5));
        Assert.Equal(23, Shop.GetLastBuy());
        Buy(SmallCoinPack);
        // The second purchase comes 23.5 hours after the first and does not move the stamp. At
        // 24.5 hours the day therefore starts again with 1.99 alone.
        Assert.Equal(1.98f, Shop.GetDayPaySuccessAmount());

        Game.Minimise(TimeSpan.FromHours(1));
        Buy(MediumCoinPack);
        Shop.AddPayDB(new ZorvPayData { mPayId = 999 });
        Shop.AddPayDB(new ZorvPayData { mPayId = 0 });
        Assert.Equal(1.99f, Shop.GetDayPaySuccessAmount());
        Assert.Contains(HostSimulation.Current.Sent("userSet"), sent => sent.Contains("3.97"));

        Restart(afterHours: 25);
        // The four payments are three purchases and one of the two bare records, neither of which
        // adds any money. The total stays 0.99 + 0.99 + 1.99 = 3.97, compared with a tolerance
        // because it is a sum of floats.
        Assert.Equal((4, 0f), (Shop.GetPaySuccessCount(), Shop.GetDayPaySuccessAmount()));
        Assert.Equal(3.97f, Shop.GetPaySuccessAmount(), 0.001f);
    }
}
