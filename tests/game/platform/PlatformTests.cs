/*
 * Checks the platform component as the game sees it: adverts, purchases, shipped pages,
 * attribution and analytics. Each test gets a freshly booted game, calls the platform or a service
 * directly, and reads the answer from a callback, the texts on screen or the events recorded by
 * the simulated host. Advert answers go through Show into the shared list heard, whose order is
 * part of what is tested.
 */
using static Zorv.AdsType;
using static Zorv.CallBackStatus;

namespace Arrow.Tests;

public sealed class PlatformTests : IDisposable
{
    private const string CloseButton = "VideoNode/Node/CloseButton";
    private const string TermsPage = "Assets/GameMain/Configs/Pages/English/terms.html";
    private const string WindowsTermsPage = @"Assets\GameMain\Configs\Pages\English\terms.html";

    private readonly GameDriver game = GameDriver.Start().Boot();
    private readonly List<CallBackStatus> heard = [];

    private static PlatformComponent Platform => GameEntry.Platform;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_full_screen_advert_covers_every_button_until_its_own_is_tapped()
    {
        Show(AT_RewardVideo);
        game.Wait(1);
        Assert.EndsWith(CloseButton, Assert.Single(game.Buttons));
        Assert.Contains("Simulated advert", game.Texts);

        // The banner is asked for while the rewarded video is still open and is refused there and
        // then, so its failure is heard before the success that comes with the tap on the close
        // button.
        Show(AT_Banner_Bottom);
        game.Tap(CloseButton);

        Assert.Equal([CALL_FALIED, CALL_SUCCESS], heard);
        Assert.False(game.CanTap(CloseButton));
    }

    [Theory]
    [InlineData(55, CALL_FALIED)]
    [InlineData(61, CALL_SUCCESS)]
    public void Interstitials_keep_a_minute_apart(int secondsApart, CallBackStatus second)
    {
        Show(AT_Interstitial);
        game.TapWhenReady(CloseButton);
        // The clock moves on only after the first advert is closed. With the short waits added, 55
        // seconds still falls short of a minute and 61 is past it.
        game.MoveClock(TimeSpan.FromSeconds(secondsApart));

        Show(AT_Interstitial);
        game.Wait(0.5);
        // A refused advert shows no close button, so the tap is made only when there is one.
        if (game.CanTap(CloseButton)) game.Tap(CloseButton);

        Assert.Equal([CALL_SUCCESS, second], heard);
    }

    [Fact]
    public void The_pushed_pacing_allows_interstitials_but_spares_the_first_ten_levels()
    {
        var pacing = JsonTree.Parse(Platform.GetConfigJson("InterstitialAdData"))!;

        Assert.True(pacing["int_lvprotect"].AsInt > 11, "A player who has just won level 10 is at level 11.");
        Assert.True(pacing["phurchase_times"].AsDouble > 0 && pacing["phurchase_Money"].AsDouble > 0);
    }

    [Fact]
    public void A_purchase_is_of_a_store_product_and_answers_at_once()
    {
        ZorvModelBase? result = null;
        // No frame is stepped between the call and the assertion, so the callback has to run
        // before ToPay returns.
        Platform.ToPay(7, model => result = model);

        Assert.True(result is ZorvPayData { mPayId: 7, mPayType: ZorvPayType.Sku, mStatus: CALL_SUCCESS });
    }

    [Fact]
    public void A_page_that_finds_no_browser_says_where_its_file_is()
    {
        game.Host.HasBrowser = false;
        Platform.PrivacyPolicy();

        // The policy address is a file URL; LocalPath turns it into the plain path that the
        // message is expected to end with.
        var file = new Uri(Platform.GetPrivacyPolicyUrl()).LocalPath;
        game.WaitUntil(() => game.Texts.Any(text => text.EndsWith(file, StringComparison.Ordinal)));
        Assert.True(File.Exists(file));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/home/a-player-with-a-long-name/.local/share/Pellory Arrows/" + TermsPage)]
    [InlineData(@"C:\Users\A player with a long name\AppData\Local\Pellory Arrows\" + WindowsTermsPage)]
    public void The_message_of_a_page_that_finds_no_browser_holds_its_whole_path(string file)
    {
        // Attribute arguments must be constants, so the empty case is replaced here by the path
        // found at run time.
        if (file.Length == 0) file = ShippedPages.Locate(ShippedPages.Terms)!;
        game.Host.HasBrowser = false;
        ShippedPages.Open(file);

        game.Wait(1);
        var message = game.Find("ZorvMsgTip(Clone)/Image/MessageTxt").Get<Text>()!;
        Assert.EndsWith(file, message.PlainText, StringComparison.Ordinal);
        Assert.False(message.Overflows, message.PlainText);
        // The text must fit at its full font size: a message that had to shrink to hold the path
        // would have a smaller FittedSize.
        Assert.Equal(message.FontSize, message.FittedSize);
    }

    [Fact]
    public void A_deep_link_counts_for_good_and_an_ordinary_network_never()
    {
        // An ordinary network followed by an empty link sets neither flag. Once a real link has
        // come, a later empty one does not take it back.
        Platform.OnAttributionConfig("Some Network");
        Platform.OnFromDeepLinkConfig("");
        Assert.False(Platform.IsDeepLink() || Platform.IsAttributionB());

        Platform.OnFromDeepLinkConfig("app://gift");
        Platform.OnFromDeepLinkConfig("");
        Assert.True(Platform.IsDeepLink());
    }

    [Theory]
    [InlineData(0, "level_name success nf_name TrackType")]
    [InlineData(30, "level_name success nf_time nf_name TrackType")]
    public void The_end_of_a_level_reports_its_time_only_when_there_is_one(long time, string keys)
    {
        ZorvAnalyticsService.Instance.SendLevelEndEvent("4", time, true, "photo");

        // Single also fails when the level's end is reported twice. A time of 0 drops the nf_time
        // key altogether, where 30 keeps it.
        Assert.Equal(keys.Split(), JsonTree.Parse(HostSimulation.Current.Sent("level_end").Single())!.Members.Keys);
    }

    /// <summary>
    /// Records the status of each answer as it arrives, so heard lists answers in the order given,
    /// not adverts in the order asked for.
    /// </summary>
    private void Show(AdsType type) => Platform.ShowAd(type, $"{type}", data => heard.Add(data.mStatus));
}
