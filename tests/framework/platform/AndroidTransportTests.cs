/*
 * Checks how platform operations become Java calls on a phone, using the fake Java side of
 * PhoneApp, which records each call as text and can be given answers. One table covers the plain
 * operations, from method name to argument order. The remaining tests cover what is remembered
 * between calls, how a crash is turned into a Java exception, and how a map is filled. Tests that
 * set no Answer run with the fake's default replies.
 */
using static Zorv.ZorvConstant;

namespace Zorv.Tests;

public sealed class AndroidTransportTests : IDisposable
{
    private readonly PhoneApp app = new();

    private ZorvPlatformInterface Host => app.Gateway.Platform;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Calls go to one of two classes, host.Base or Project, and the table pins which. Enums cross
    /// as their numbers and floats print with an f. Copying to the clipboard and leaving the game
    /// have no Java method of their own: they pass an action name to customMethod.
    /// CustomProjectMethod and its ByString form use their first argument as the method name.
    /// Vibrate(100) arrives as 300, so its argument is not passed on unchanged.
    /// </summary>
    [Fact]
    public void Each_operation_is_one_static_call_on_its_class()
    {
        // The two raw strings join into one line of JSON, since the line break before closing
        // quotes is not part of the text. Fields that CreateParam was not given are still written,
        // as 0.
        const string Advert = """
            {"mCpPlaceId":"p","mType":4,"mPosX":0,"mPosY":0,"mValue":0,"mHeight":0,"mWidth":0,"mGameCount":0,
            """ + """
            "mRoundCount":0,"mStage":0,"mParamIdx":0}
            """;
        var advert = AdParam.CreateParam(AdsType.AT_RewardVideo, "p");
        (Action Operation, string Call)[] table =
        [
            (() => Host.IsDebug(), "host.Base.IsDebug()"),
            (() => Host.InitSdk(2), "Project.initSdk(2)"),
            (Host.HideLogo, "Project.hideLogo()"),
            (() => Host.Vibrate(100), "Project.vibrate(300)"),
            (() => Host.IsIphoneX(), "host.Base.isIphoneX()"),
            (() => Host.GetChannel(), "host.Base.getChannel()"),
            (() => Host.Login(1), "Project.onLogin(1)"),
            (() => Host.IsVisitor(), "Project.isVisitor()"),
            (() => Host.CheckAd(AdsType.AT_Interstitial, "p"), "host.Base.checkAd(3, p)"),
            (() => Host.ShowAd(AdsType.AT_Interstitial, "p", 5, 6), "host.Base.showAd(3, p, 5, 6)"),
            (() => Host.CloseAd(AdsType.AT_NativeBanner), "host.Base.closeAd(8)"),
            (() => Host.CheckConfigAd(advert), $"host.Base.CheckConfigAd({Advert})"),
            (() => Host.LoadConfigAd(advert), $"host.Base.OnLoadConfigAd({Advert})"),
            (() => Host.ShowConfigAd(advert), $"host.Base.ShowConfigAd({Advert})"),
            (() => Host.CloseConfigAd(advert), $"host.Base.CloseConfigAd({Advert})"),
            (() => Host.ToPay(7, ZorvPayType.Sku), "host.Base.toPay(7, 2)"),
            (() => Host.ToShare("a", "b", "c"), "Project.toShare(a, b, c)"),
            (() => Host.OnEventCount("a", "b"), "host.Base.onEventCount(a, b)"),
            (() => Host.OnTrack("a", "b"), "host.Base.onTrack(a, b)"),
            (() => Host.OnTrackTimer("a", "b"), "host.Base.onTrackTimer(a, b)"),
            (() => Host.OnEventUserProperty("a", "b"), "host.Base.onEventUserProperty(a, b)"),
            (() => Host.OnUserProperty("a", "b"), "host.Base.onUserProperty(a, b)"),
            (() => Host.Rate(5), "Project.rate(5)"),
            (() => Host.CopyToClipboard("a"), $"host.Base.customMethod({ActionName.CopyTextToClipboard}, a)"),
            (() => Host.DownloadApp("a"), "Project.downloadApp(a)"),
            (Host.OnCheckHotfix, "Project.OnCheckHotfix()"),
            (() => Host.GetVersionName(), "host.Base.getVersion()"),
            (() => Host.PackageName(), "host.Base.packageName()"),
            (() => Host.GetVersionCode(), "host.Base.getVersionCode()"),
            (Host.ExitGame, $"host.Base.customMethod({ActionName.ExitGame}, )"),
            (Host.OnLoginOut, "Project.OnLoginOut()"),
            (() => Host.UniqueIdentifier(), "host.Base.uniqueIdentifier()"),
            (() => Host.DataTowerId(), "host.Base.dataTowerId()"),
            (() => Host.CustomProjectMethod("named", "a"), "Project.named(a)"),
            (() => Host.CustomMethodByString("a", "b"), "host.Base.customMethodByString(a, b)"),
            (() => Host.CustomProjectMethodByString("named", "a"), "Project.named(a)"),
            (() => Host.GetAlbumPath(), "Project.getAlbumPath()"),
            (() => Host.BuylyCatchException("a"), "Project.buylyCatchException(a)"),
            (() => Host.ChangeOrientation(Orientation.PORTRAIT), "Project.ChangeOrientation(2)"),
            (() => Host.StatOpenAppTime("a", "b"), "Project.StatOpenAppTime(a, b)"),
            (() => Host.OnProcessAction("s", "a", "b", "c", 2), "host.Base.OnProcessAction(s, a, b, c, 2f)"),
            (() => Host.OnResourceAction(1, "c", 2, "t", "i"), "host.Base.OnResourceAction(1, c, 2f, t, i)"),
            (() => Host.PushRemoteConfigData("{}"), "host.Base.onPushRemoteConfigData({})"),
        ];

        // The whole list is compared, so an operation that calls Java twice, or not at all, fails
        // on its own row.
        foreach (var (operation, call) in table)
        {
            operation();
            Assert.Equal([call], app.Java.TakeCalls());
        }
    }

    [Fact]
    public void An_answer_about_the_build_is_kept_once_there_is_one()
    {
        // With no answer from Java the results are an empty name and 0. These must not be kept, or
        // the real answers below would never be seen.
        Assert.Equal(("", 0), (Host.GetVersionName(), Host.GetVersionCode()));
        app.Java.Answer = (method, _) => method == "getVersionCode" ? 7 : "1.2";
        Assert.Equal(("1.2", 7), (Host.GetVersionName(), Host.GetVersionCode()));

        // From here each Java call throws, so equal values prove that name and code come from
        // memory. DataTowerId is not remembered, asks again, and lets the exception through.
        app.Java.Answer = (_, _) => throw new InvalidOperationException();
        Assert.Equal(("1.2", 7), (Host.GetVersionName(), Host.GetVersionCode()));
        Assert.Throws<InvalidOperationException>(Host.DataTowerId);
    }

    [Fact]
    public void A_crash_reaches_the_host_as_one_exception_with_our_frames_even_with_the_log_gate_open()
    {
        const string Exception = "java/lang/Exception(Oops:why)";
        app.OpenLogGate();

        // The frame text is taken apart: Game.Board is the class, Tap the method, and the file
        // name loses its folder, giving Board.cs and 12.
        app.Gateway.RecordCustomException("Oops", "why", "Game.Board.Tap () (at src/Board.cs:12)");

        // The trace has to be set before the exception is logged, or the host would report it
        // without our frames. The first recorded call is not part of the comparison.
        Assert.Equal(
            [
                $"{Exception}.setStackTrace([java/lang/StackTraceElement(Game.Board, Tap, Board.cs, 12)])",
                $"host/Base.logException({Exception})",
            ],
            app.Java.Calls[1..]);
        // The crash also writes one error to the log, and that error must not become a second
        // logException call.
        Assert.Single(app.TakeErrors());
    }

    [Fact]
    public void Values_without_a_Java_box_are_left_out_of_a_map()
    {
        // A bool is stored as an Integer, true being 1, and a long as a Long. The char has no
        // matching box, so key b is left out and the other entries still go in.
        ZorvJniComponent.ToJavaHashMap(
            app.Java, new Dictionary<string, object?> { ["a"] = true, ["b"] = 'x', ["c"] = 5L });

        Assert.Equal(
            ["java.util.HashMap.put(a, java.lang.Integer(1))", "java.util.HashMap.put(c, java.lang.Long(5))"],
            app.Java.Calls);
    }
}
