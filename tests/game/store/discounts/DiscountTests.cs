/*
 * Follows the shop discount from its unlocking at level 6 through purchase, replacement and
 * withdrawal. Unlock raises the level and announces it, after which Running gives the discount in
 * force, or null. The overload with arguments first narrows the candidates to one item, so that
 * the draw has a known result. Tests that compare two discounts keep the old object, because
 * Running is looked up anew on each read.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow.Tests;

public sealed class DiscountTests : ShopFixture
{
    private const int UnlockLevel = 6;

    private static ZorvDiscountService Discounts => ZorvDiscountService.Instance;

    private static ZorvDiscountData? Running => Discounts.isActionTime(DiscountIdType.App_ShopDiscount);

    [Fact]
    public void The_first_discount_comes_with_its_level_and_outlives_a_restart_with_its_badge()
    {
        Assert.Null(Running);
        Unlock();
        // Comparing the serialised text covers the whole stored record, so a new draw after the
        // restart would show up as a difference.
        var drawn = RecordJson.ToJson(Running!);
        Assert.Equal(Noon.AddHours(12).ToUnixTimeMilliseconds(), Running!.mEndTime);

        Restart(afterHours: 1);

        Assert.Equal(drawn, RecordJson.ToJson(Running!));
        Assert.True(IsLit(RedPointType.DiscountGift_ShopRedPoint));
    }

    [Fact]
    public void A_store_item_is_paid_as_its_replacement_but_delivered_as_itself()
    {
        Unlock(only: MediumCoinPack, replacement: 3031);
        var used = Running!;

        Buy(MediumCoinPack);

        // The price of 1.39 is that of replacement 3031, while the 1300 coins added to the first
        // 100 are those of item 303. The used discount is marked as bought and a fresh one has
        // taken its place.
        Assert.Equal((1400, 1.39f), (Gold, Shop.GetPaySuccessAmount()));
        Assert.Equal((true, false), (used.mIsBuy, Running!.mIsBuy));
    }

    [Fact]
    public void A_diamond_item_is_shown_tested_and_charged_at_the_discounted_price()
    {
        Unlock(only: CoinsForDiamonds, replacement: 3012);
        // With 16 diamonds the button is usable only if the test uses the discounted 15, and the
        // purchase leaves 1.
        Player.SetProp(PropEnumType.Diamond, 16);
        Open(UIFormId.ShopForm);
        Assert.False(IsGrey("Item301/ButtonBuy/AppShopBtn"));
        Assert.Equal("15", TextAt("Item301/ButtonBuy/AppShopBtn/Layout/mText_Count"));
        Assert.Equal("Pay 60%", TextAt("Item301/mImage_DicecounBg/mText_Dicecoun"));

        Buy(CoinsForDiamonds);

        Assert.Equal((300, 1), (Gold, Player.GetProp(PropEnumType.Diamond)));
    }

    [Fact]
    public void A_slot_with_no_candidate_left_is_withdrawn_from_the_open_shop()
    {
        Unlock(only: MediumCoinPack, replacement: 3031);
        // The flag is cleared after the draw, so the running discount survives until it is bought,
        // and only the next draw finds nothing.
        Item(MediumCoinPack).Info.IsOneDiscount = false;
        Open(UIFormId.ShopForm);
        Assert.Equal("$1.99", TextAt("Item303/ButtonBuy/AppShopBtn/mText_Count"));

        Buy(MediumCoinPack);
        Game.Step(2);

        var cell = Game.Find("Item303");
        Assert.Null(Discounts.GetDiscountData((int)DiscountIdType.App_ShopDiscount));
        Assert.False(cell.Bind("mImage_DicecounBg").ActiveSelf);
        Assert.False(cell.Bind("ButtonBuy/AppShopBtn/mText_Count").ActiveSelf);
        Assert.Equal("$1.99", TextAt("Item303/ButtonBuy/AppShopBtn/Layout/mText_Count"));
    }

    private void Unlock(int only, int replacement)
    {
        // An empty BelongTo takes an item out of the draw, so this must run before the level is
        // announced.
        foreach (var item in Shop.ShopDataList()) item.Info.BelongTo = item.InfoId == only ? $"{replacement}" : "";
        Unlock();
    }

    private void Unlock()
    {
        Player.UserData.Level = UnlockLevel;
        // Writing the level directly tells nobody, so the notification is pushed by hand to make
        // the discount service look again.
        ZorvNotification.PushNow(this, Common_EventId, Common_RefreshData, PropEnumType.Level);
        Game.Step(2);
    }
}
