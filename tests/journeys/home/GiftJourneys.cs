/*
 * Plays eight game days in a row through the check-in form and buys the novice gift on the fifth.
 * The test method loops over CoinsOfDays; CheckIn claims a day's coins, BuyNoviceGift shops, and
 * both close their reward form through CloseReward. The forms must be handled in the order in
 * which they pop up, so the purchase comes after the claim and before the remaining pop-ups are
 * dismissed.
 */
namespace Arrow.Journeys;

public sealed class GiftJourneys : IDisposable
{
    private const string RewardClose = "ZorvCommonRewardForm/BgImage";
    private const int DoubledDay = 3;
    private const int PurchaseDay = 5;

    private static readonly int[] CoinsOfDays = [40, 50, 2 * 60, 70, 80, 100, 250, 40];

    private readonly GameDriver game = GameDriver.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Eight_days_take_the_whole_check_in_begin_it_anew_and_buy_a_novice_gift()
    {
        game.Boot(level: 11, keepPopUps: true);
        for (var day = 1; day <= CoinsOfDays.Length; day++)
        {
            CheckIn(day);
            if (day == PurchaseDay) BuyNoviceGift();
            game.DismissPopUps();

            game.Restart(killed: true, TimeSpan.FromDays(1));
            game.Boot(keepPopUps: true);
        }

        // The daily coins add up to 750, so 1450 is expected, read after the last kill and
        // therefore from what was stored.
        Assert.Equal(100 + CoinsOfDays.Sum() + 600, game.Look().Gold);
        Assert.Equal(3, ZorvPhotoService.Instance.AlbumDataList.Count);
        Assert.Equal(70022, ZorvBeginnerService.Instance.CurrentItem!.InfoId);
    }

    private void CheckIn(int day)
    {
        var before = game.WaitForForm(UIFormId.CheckInForm).Look().Gold;
        var ticked = Enumerable.Range(1, 7).Count(each => game.Find($"DayItem{each}").Find("AlreadySign")!.ActiveSelf);
        // Ticks count the days already claimed in this round of seven: 2 on day 3, 6 on day 7, and
        // 0 again on day 8.
        Assert.Equal((day - 1) % 7, ticked);

        game.TapWhenReady(day == DoubledDay ? "Btn_Double" : "Btn_Claim");
        if (day == DoubledDay) game.WatchAdvert();

        CloseReward(showing: $"x{CoinsOfDays[day - 1]}");
        Assert.Equal(before + CoinsOfDays[day - 1], game.Look().Gold);
        Assert.DoesNotContain((int)UIFormId.CheckInForm, game.Look().Forms);
    }

    private void BuyNoviceGift()
    {
        game.TapWhenReady("ZorvBeginnerForm/Contain/AppShopBtn");
        CloseReward(showing: "x600");
        game.WaitForForm(UIFormId.CommonRewardPhotoForm).Leave(UIFormId.CommonRewardPhotoForm);
        game.WaitUntilClosed(UIFormId.BeginnerForm);
    }

    private void CloseReward(string showing)
    {
        game.WaitForForm(UIFormId.CommonRewardForm).Wait(2.1);
        Assert.Contains(showing, game.Texts);
        game.Tap(RewardClose);
    }
}
