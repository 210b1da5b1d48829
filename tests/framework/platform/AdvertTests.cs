/*
 * Checks how the platform gateway guards full-screen adverts with a lock and keeps a bottom banner
 * per form. Tests call the gateway, play the host's part with Reply or AdStatusListen, and read
 * what went out through TakeRequests. Statuses passed to the callbacks of Show gather in heard.
 * The numbers in the expected requests are mType values: 2 is the bottom banner, 3 the
 * interstitial, 4 the reward video and 8 the native banner.
 */
using static Zorv.AdsType;
using static Zorv.CallBackStatus;

namespace Zorv.Tests;

public sealed class AdvertTests : IDisposable
{
    private readonly PhoneApp app = new();
    private readonly List<CallBackStatus> heard = [];

    private PlatformComponentBase Gateway => app.Gateway;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_held_lock_refuses_full_screen_adverts_for_thirty_seconds_but_never_banners()
    {
        Show(AT_Interstitial);
        app.Host.Skip(TimeSpan.FromSeconds(29));
        // At 29 seconds the lock still holds, so this caller hears a failure at once and no
        // request goes out. At 31 seconds the same call is sent.
        Show(AT_RewardVideo);
        Show(AT_Banner_Bottom);
        app.Host.Skip(TimeSpan.FromSeconds(2));
        Show(AT_RewardVideo);

        Assert.Equal([CALL_FALIED], heard);
        Assert.Equal("show 3, show 2, show 4", TakeRequests());
    }

    /// <summary>
    /// The closing Show probes the lock: a failure in heard means it was still held. A click
    /// neither answers the caller nor opens it, while AT_Reward_IntVideo answers on success and
    /// keeps it.
    /// </summary>
    [Theory]
    [InlineData(AT_RewardVideo, CALL_SUCCESS, new[] { CALL_SUCCESS })]
    [InlineData(AT_RewardVideo, CALL_AD_CLICK, new[] { CALL_FALIED })]
    [InlineData(AT_Reward_IntVideo, CALL_SUCCESS, new[] { CALL_SUCCESS, CALL_FALIED })]
    public void Only_the_end_of_an_advert_answers_its_caller_and_opens_the_lock(
        AdsType type, CallBackStatus reply, CallBackStatus[] expected)
    {
        Show(type);
        Reply(type, reply);
        Show(AT_Interstitial);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void An_advert_asked_for_by_the_callback_of_the_last_is_answered_too()
    {
        // The second advert is requested while the first callback is still running. The lock must
        // be open and the old callback let go before that call, or the new request would be
        // refused or lose its answer.
        Gateway.ShowConfigAd(AT_RewardVideo, "place", _ => Show(AT_RewardVideo));

        Reply(AT_RewardVideo, CALL_SUCCESS);
        Reply(AT_RewardVideo, CALL_SKIPPED);

        Assert.Equal([CALL_SKIPPED], heard);
    }

    /// <summary>
    /// With neither kind ready, the kind asked for is still sent.
    /// </summary>
    [Theory]
    [InlineData(AT_NativeBanner, "2 8", "show 8")]
    [InlineData(AT_NativeBanner, "2", "show 2")]
    [InlineData(AT_NativeBanner, "", "show 8")]
    [InlineData(AT_Banner_Bottom, "8", "show 8")]
    public void The_other_kind_of_banner_stands_in_only_when_it_alone_is_ready(AdsType asked, string ready, string sent)
    {
        MakeReady(ready);
        Gateway.ShowBottomBanner(1, asked);

        Assert.Equal(sent, TakeRequests());
    }

    [Fact]
    public void Closing_a_form_brings_back_the_banner_of_the_one_below()
    {
        MakeReady("2 8");
        Gateway.ShowBottomBanner(1, AT_Banner_Bottom);
        Gateway.ShowBottomBanner(2, AT_NativeBanner);
        Gateway.NotShowBanner(3);
        Assert.Equal("show 2, close 2, show 8, close 8", TakeRequests());

        // Form 3 wants no banner, so a banner that reports itself shown now is closed again.
        Gateway.AdStatusListen(new ZorvAdData { mType = AT_NativeBanner, mStatus = CALL_AD_SHOW });
        // Form 2 is not on top, so this call leaves its entry in place, and closing form 3 then
        // brings back its banner, 8.
        Gateway.CloseBottomBanner(2);
        Gateway.CloseBottomBanner(3);
        Assert.Equal("close 8, show 8", TakeRequests());

        MakeReady("8");
        // Form 1 asked for 2, but just 8 is ready and already on screen, so nothing is sent.
        Gateway.CloseBottomBanner(2);
        Assert.Equal("", TakeRequests());

        Gateway.CloseBottomBanner(1);
        Assert.Equal("close 8", TakeRequests());
    }

    private void Show(AdsType type) => Gateway.ShowConfigAd(type, "place", data => heard.Add(data.mStatus));

    private void Reply(AdsType type, CallBackStatus status) =>
        Gateway.OnVideoAdReward(new ZorvAdData { mType = type, mStatus = status, mPlaceId = "place" }.Serialization());

    /// <summary>
    /// The answer goes to each Java call, so each must carry mType in its first argument.
    /// </summary>
    private void MakeReady(string kinds) =>
        app.Java.Answer = (_, arguments) => kinds.Contains(KindIn($"{arguments[0]}"));

    private string TakeRequests() => string.Join(", ", app.Java.TakeCalls()
        .Where(call => !call.Contains("CheckConfigAd"))
        .Select(call => $"{(call.Contains("ShowConfigAd") ? "show" : "close")} {KindIn(call)}"));

    private static string KindIn(string request) => request.Split("\"mType\":")[1].Split(',')[0];
}
