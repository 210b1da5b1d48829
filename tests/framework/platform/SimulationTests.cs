using static Zorv.AdsType;
using static Zorv.CallBackStatus;

namespace Zorv.Tests;

public sealed class SimulationTests : IDisposable
{
    private readonly TestFramework app = new();
    private readonly List<CallBackStatus> heard = [];
    private readonly SceneObject video;
    private readonly SceneObject banner;

    public SimulationTests()
    {
        video = app.Build("""
            <Node name="Video" active="false">
              <SimulatedAdLabels KindText="Node/Text" CloseButton="Node/CloseButton" />
              <Node name="Node"><Node name="Text"><Text /></Node><Node name="CloseButton"><Button /></Node></Node>
            </Node>
            """);
        banner = app.Build("""<Node name="Banner" active="false" />""");

        // The top banner is left to its template.
        app.Package.Write("Assets/ZorvFramework/CResources/EditADUI/TopBannerNode.xml", """<Node />""");
        var adverts = ZorvGameEntryBase.ZorvConfig.AdConfigDic;
        adverts["CanShowVideoView"] = adverts["CanShowBannerView"] = new ZorvGroup { Bool = true };
        adverts["AdVideoViewNode"] = new ZorvGroup { GamObject = video };
        adverts["BottomBannerNode"] = new ZorvGroup { GamObject = banner };
        Gateway.InitSdk(0);
        app.Settle();
    }

    private static PlatformComponentBase Gateway => ZorvGameEntryBase.Platform;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(AT_RewardVideo)]
    [InlineData(AT_Interstitial)]
    public void A_full_screen_advert_stays_until_it_is_closed_and_answers_once(AdsType type)
    {
        for (var round = 1; round <= 2; round++)
        {
            Show(type);
            Assert.True(video.ActiveSelf);
            Assert.Equal($"{type}", video.Find("Node/Text")!.Get<Text>()!.Value);

            CloseVideo();
            Assert.False(video.ActiveSelf);
            Assert.Equal(Enumerable.Repeat(CALL_SUCCESS, round), heard);
        }
    }

    [Fact]
    public void Adverts_and_purchases_can_be_made_to_fail()
    {
        Gateway.ToPay(7, model => heard.Add(((ZorvPayData)model!).mStatus));
        HostSimulation.Current.PaymentResult = CALL_CANCEL;
        HostSimulation.Current.AdvertResult = CALL_FALIED;
        Gateway.ToPay(7, model => heard.Add(((ZorvPayData)model!).mStatus));
        Show(AT_RewardVideo);

        Assert.Equal([CALL_SUCCESS, CALL_CANCEL, CALL_FALIED], heard);
        Assert.False(video.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_shown_and_closed_in_one_frame_is_gone(bool wasUp)
    {
        if (wasUp) Show(AT_Banner_Bottom);
        Assert.Equal(wasUp, banner.ActiveSelf);

        Gateway.ShowConfigAd(AT_Banner_Bottom, "place", null);
        Gateway.CloseConfigAd(AT_Banner_Bottom, "place");
        app.Step(3);

        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void A_banner_waits_for_the_end_of_a_running_video()
    {
        Show(AT_RewardVideo);
        Show(AT_Banner_Bottom);
        Assert.Empty(heard);

        CloseVideo();
        app.Step(3);
        Assert.Equal([CALL_SUCCESS, CALL_SUCCESS], heard);
        Assert.True(banner.ActiveSelf);
    }

    [Fact]
    public void A_screen_that_the_scene_lacks_is_made_from_its_template()
    {
        var made = Stage.Find("Builtin/UI/UI Form Instances/TopBannerNode")!;
        Assert.False(made.ActiveSelf);

        Show(AT_Banner_Top);
        Assert.True(made.ActiveSelf);
    }

    [Fact]
    public void Only_a_configured_web_address_is_opened()
    {
        var addresses = ZorvGameEntryBase.ZorvConfig.NetConfigs;
        addresses["PrivacyUrl"] = "https://example.test/privacy";
        addresses["ReviewUrl"] = "file:///bin/sh";

        Gateway.PrivacyPolicy();
        Gateway.OpenSubscribeUrl();
        Gateway.GotoReview(5);

        Assert.Equal([new Uri(Gateway.GetPrivacyPolicyUrl())], app.Host.OpenedAddresses);
    }

    [Theory]
    [InlineData(Language.German, "German")]
    [InlineData(Language.Russian, "English")] // no page in that language
    public void Without_an_address_the_page_that_ships_in_the_language_is_opened(Language language, string shown)
    {
        foreach (var written in (Language[])[Language.English, Language.German])
        {
            app.Package.Write(ShippedPages.PathOf(ShippedPages.Privacy, written), "<html></html>");
        }

        ZorvGameEntryBase.Localization.Language = language;
        Gateway.PrivacyPolicy();
        Gateway.OpenSubscribeUrl(); // this build ships no terms page
        Gateway.GotoReview(5); // nor has a store

        var page = Path.GetFullPath(
            Path.Combine(app.Package.Root, ShippedPages.PathOf(ShippedPages.Privacy, Enum.Parse<Language>(shown))));
        Assert.Equal([page], app.Host.OpenedPages.Select(Path.GetFullPath));
        Assert.Equal(new Uri(page), new Uri(Gateway.GetPrivacyPolicyUrl()));
        Assert.Empty(app.Host.OpenedAddresses);
    }

    private void Show(AdsType type)
    {
        Gateway.ShowConfigAd(type, $"{type}", data => heard.Add(data.mStatus));
        app.Step(3);
    }

    private void CloseVideo() => video.Find("Node/CloseButton")!.Get<Button>()!.Click();
}
