/*
 * Tests the VIP kinds, from their stored form and privileges to the countdown and the screen that
 * sells them. The game is started by the field, and each test brings it as far as it needs, with
 * stored values written during the boot so that the service can load them. Tests of the screen go
 * through Open and Reopen, whose argument names the kind asked for, and read the choice back from
 * ChosenCard.
 */
using static Arrow.VipPrivilegeType;

namespace Arrow.Tests;

public sealed class VipTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    private static ZorvVipService Vip => ZorvVipService.Instance;

    /// <summary>
    /// The marker sits inside the chosen card, so its parent's name identifies the card.
    /// </summary>
    private string ChosenCard => game.Find("Selected").Parent!.Name;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last of the three numbers is the count of deliveries. With only two parts the whole
    /// record is dropped and the count is 0, while an unreadable first part keeps the count of 1
    /// but gives no VIP.
    /// </summary>
    [Theory]
    [InlineData("1700000000000#0#2", true, 2)]
    [InlineData("1700000000000#2", false, 0)]
    [InlineData("soon#0#1", false, 1)]
    public void A_stored_kind_is_three_numbers_and_never_runs_out(string stored, bool isVip, int deliveries)
    {
        game.Boot(level: 3, prepare: () => GameEntry.Setting.SetString("ZorvVipKey1", stored));

        Assert.Equal((isVip, deliveries), (Vip.IsVip(), Vip.GetVipData(1)!.ReceiveCount));
    }

    [Fact]
    public void The_richest_kind_is_current_and_must_hold_every_bit_asked_for()
    {
        game.Boot(level: 3);
        Assert.Equal((0, "", false), (Vip.VipType(), Vip.VipTypeName(), Vip.HasPrivilege(VipPrivilegeType_NULL)));

        // The higher kind is granted first, so the result shows that the kind decides and not the
        // latest grant.
        Vip.GetVipData(2)!.AddReceiveCount();
        Vip.GetVipData(1)!.AddReceiveCount();

        Assert.Equal((2, "monthly"), (Vip.VipType(), Vip.VipTypeName()));
        Assert.True(Vip.HasPrivilege(VipPrivilegeType_Max_Combo_20));
        // One privilege is held, but the pair is refused because HasPrivilege needs all the bits
        // and not just one of them.
        Assert.False(Vip.HasPrivilege(VipPrivilegeType_Max_Combo_20 | VipPrivilegeType_UnLockElement));
    }

    [Theory]
    [InlineData("2.03:04:05", "2D 03:04:05")]
    [InlineData("03:04:00", "0D 03:04:00")]
    [InlineData("00:00:00", "00:00:00")]
    [InlineData("-00:00:01", "00:00:00")]
    public void The_countdown_shows_what_is_left_of_the_period(string left, string expected)
    {
        game.WaitForMain();
        // Works backwards from the time left. With "2.03:04:05" left of 7 days, the purchase lies
        // 4 days and 20:55:55 in the past. Exactly nothing left does not count as over yet, but
        // one second more does.
        var passed = TimeSpan.FromDays(7) - TimeSpan.Parse(left);
        var bought = ZorvTimeUtils.CurrentTimeMillis() - (long)passed.TotalMilliseconds;

        Assert.Equal(expected, ZorvVipService.TimestampMoreThanDays(bought, 7));
        Assert.Equal(left.StartsWith('-'), ZorvVipService.IsTimestampMoreThanDays(bought, 7));
    }

    [Fact]
    public void The_screen_keeps_its_choice_unless_the_lifetime_card_is_asked_for()
    {
        game.Boot(level: 3);
        Open();
        Assert.Equal("Lifetime", ChosenCard);

        game.Tap("Cards/30Days");
        // Asking for kind 1 does not override the player's choice of 30Days, whereas kind 3 below
        // switches to Lifetime.
        Reopen(with: 1);
        Assert.Equal("30Days", ChosenCard);

        Reopen(with: 3);
        Assert.Equal("Lifetime", ChosenCard);
    }

    [Fact]
    public void A_store_offer_shows_on_the_card_and_the_button()
    {
        game.Boot(level: 3);
        // The offer is set to half the full price before the screen opens, which gives 50%OFF. The
        // button text takes the offer and the details keep the full price.
        var product = ZorvShopService.Instance.GetPayData(Vip.GetVipData(3)!.VipInfo.AppShopId)!;
        (product.mOfferPrice, product.mOfferPriceAmountMicros) = ("$7.49", product.mPriceAmountMicros / 2);

        Open();

        Assert.Equal("50%OFF", Vip.GetVipData(3)!.GetRealDiscount());
        Assert.Equal("$7.49", game.Find("Lifetime/Price").Bind<Text>().Value);
        Assert.Contains("$7.49", game.Find("Subscribe/Text").Bind<Text>().Value);
        Assert.Contains(product.mPrice, game.Find("Subscribe/Details").Bind<Text>().Value);
    }

    [Fact]
    public void Neither_a_lesser_kind_nor_a_failed_payment_buys_anything()
    {
        game.Boot(level: 3);
        Vip.GetVipData(2)!.AddReceiveCount();
        Vip.ShopData!.AddReceiveCount();
        Open(with: 1);

        game.Tap("Subscribe");
        // The pause keeps the second press of Subscribe well apart from the first, so that its
        // result comes from the failed payment and not from a press following too soon.
        game.Wait(1.1);
        HostSimulation.Current.PaymentResult = CallBackStatus.CALL_FALIED;
        game.Tap("Cards/Lifetime");
        game.Tap("Subscribe");

        Assert.Equal((2, 0), (Vip.VipType(), ZorvShopService.Instance.GetPaySuccessCount()));
    }

    private void Open(int? with = null)
    {
        GameEntry.UI.OpenUIForm(UIFormId.VipForm, with);
        game.Wait(0.6);
    }

    private void Reopen(int with)
    {
        GameEntry.UI.CloseUIForm(UIFormId.VipForm);
        // The step lets the closing take effect before the form is opened again.
        game.Step();
        Open(with);
    }
}
