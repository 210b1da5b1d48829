using static Zorv.CallBackStatus;
using static Zorv.ZorvConstant;

namespace Zorv.Tests;

public sealed class GatewayTests : IDisposable
{
    private readonly PhoneApp app = new();

    private PlatformComponentBase Gateway => app.Gateway;

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_host_is_started_once_a_type_and_asked_once_whether_it_is_a_debug_build()
    {
        Gateway.InitSdk(0);
        Gateway.InitSdk(0);
        Gateway.InitSdk(1);
        Gateway.IsDebug();

        Assert.Equal(["Project.initSdk(0)", "Project.initSdk(1)"], app.Java.Calls);
    }

    [Fact]
    public void A_named_action_sends_its_values_as_texts_and_its_callback_hears_one_reply_as_a_model()
    {
        var pages = new List<ZorvLeaderboardScores?>();
        ZorvGPLeaderboardService.Instance.LoadTopScores(1, "day", "all", 20, true, pages.Add);

        var name = $"{ActionName.LoadTopScores}_{Clock.LocalNow.Ticks}";
        Assert.Equal(
            [
                ActionName.LoadTopScores,
                """{"type_int":"1","timeSpan":"day","collection":"all","maxResults_int":"20","""
                    + $$"""
                        "forceReload_boolean":"True","callBackName":"{{name}}"}
                        """,
            ],
            app.Java.Arguments);

        var reply = $$"""{"callBackName":"{{name}}","scores":[{"rank":3}]}""";
        Array.ForEach(["<html>", reply, reply], Gateway.PlatformCallBack);
        Assert.Equal(3, Assert.Single(pages)!.scores[0].rank);
    }

    [Fact]
    public void A_player_icon_is_kept_only_when_there_is_a_picture()
    {
        var service = ZorvGPLeaderboardService.Instance;
        var picture = new Texture(2, 2);
        picture.Fill(Color.White);
        foreach (var icon in new[] { Convert.ToBase64String(picture.EncodePng()), "" })
        {
            service.GetLeaderboardPlayIcon("ann", null);
            var reply = JsonTree.Parse((string?)app.Java.Arguments[1])!;
            reply["playerIcon"] = icon;
            Gateway.PlatformCallBack(reply.ToJson());
        }

        var texture = service.Base64StringToTexture(4, 3, service.GetZorvPlayerIconData("ann")!.playerIcon);
        Assert.Equal((4, 3, Color.White), (texture.Width, texture.Height, texture.GetPixel(3, 2)));
    }

    [Fact]
    public void The_newest_purchase_is_answered_and_may_start_the_next_from_its_callback()
    {
        var heard = new List<object?>();
        Gateway.ToPay(1, _ => heard.Add("replaced"));
        Gateway.ToPay(2, ZorvPayType.InApp, "order", first =>
        {
            heard.Add(((ZorvPayData)first!).mStatus);
            Gateway.ToPay(3, second => heard.Add(((ZorvPayList)second!).mValue[0]!.mPayId));
        });
        Assert.Equal("order", ZorvModelBase.Create<ZorvPayParam>((string?)app.Java.Arguments[0])!.mServiceOrder);

        Gateway.PaymentReturnData("not a record");
        Gateway.PaymentReturnData("""{"mValue":[{"mPayId":3}]}""");
        Gateway.PaymentReturnData("""{"mPayId":4}""");

        Assert.Equal([CALL_FALIED, 3], heard);
    }

    [Fact]
    public void The_store_token_reaches_the_buyer_but_never_the_log()
    {
        app.OpenLogGate();
        ZorvModelBase? result = null;
        Gateway.ToPay(1, model => result = model);

        Gateway.PaymentReturnData("""{"mToken" : "se\"cret","mOrderId":"o-1"}""");

        Assert.Equal("se\"cret", ((ZorvPayData)result!).mToken);
        Assert.Contains(app.Lines, line => line.Message.Contains("o-1"));
        Assert.DoesNotContain(app.Lines, line => line.Message.Contains("cret"));
    }

    [Theory]
    [InlineData("0", 0.5f)]
    [InlineData("1", 0f)]
    [InlineData("1 1 0", 0.5f)]
    [InlineData("1 0 0", 0.5f)]
    public void The_sound_comes_back_however_pauses_and_resumes_are_paired(string replies, float volume)
    {
        var music = ZorvGameEntryBase.Sound.GetGroup("Music")!;
        music.Volume = 0.5f;

        Array.ForEach(replies.Split(), Gateway.SimulateBackgroundAction);

        Assert.Equal((volume, volume == 0), (music.Volume, Clock.Scale == 0));
    }

    [Fact]
    public void The_first_login_caller_is_answered_once()
    {
        var heard = new List<ZorvModelBase?>();
        Gateway.Login(heard.Add, 0);
        Gateway.Login(_ => Assert.Fail("The second caller was answered."), 0);

        Gateway.LoginData("""{"openid":"ann"}""");
        Assert.True(Gateway.IsGPLogin);
        Gateway.LoginData("");

        Assert.True(heard is [ZorvNetLoginData { OpenId: "ann", mState: CALL_SUCCESS }]);
        Assert.False(Gateway.IsGPLogin);
    }

    [Fact]
    public void Pushed_remote_values_merge_are_read_as_one_type_and_serve_the_next_run()
    {
        Gateway.FireBaseRemoteConfigData("""{"mValue":[{"mKey":"a","mValue":"15"},null,{"mValue":"keyless"}]}""");
        Gateway.FireBaseRemoteConfigData("""{"mValue":[{"mKey":"b","mValue":"TRUE"}]}""");

        Assert.Equal((15, 0L), (Gateway.GetConfigInt("a"), Gateway.GetConfigLong("a")));
        Assert.Equal(15, Gateway.GetConfigOldLong("a"));

        ZorvGameEntryBase.Setting.Save();
        app.Restart();
        Gateway.InitFBData();
        Assert.Equal((true, ""), (Gateway.GetConfigBool("b"), Gateway.GetConfigStr("a")));
    }

    [Theory]
    [InlineData("Organic", false, UsereAttributes.UNone)]
    [InlineData("Organic", true, UsereAttributes.USpecial1)]
    [InlineData("Paid", false, UsereAttributes.USpecial1)]
    [InlineData("Listed", true, UsereAttributes.UDefault)]
    public void The_stored_origin_of_the_install_decides_the_user_attribute(
        string network, bool isDeferred, UsereAttributes expected)
    {
        Gateway.OnAttributionData(new ZorvAttributionData { mNetwork = network }.Serialization());
        Gateway.OnDeepLinkData(new ZorvDeepLinkData { mIsDeferred = isDeferred }.Serialization());
        app.Restart(killed: true);

        Gateway.ParseConfig(new JsonTree { ["filter_attributes"] = """["Listed"]""" });

        Assert.Equal(expected, Gateway.CheckUsereAttributes());
    }
}
