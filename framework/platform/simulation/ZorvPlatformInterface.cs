/*
 * Answers the game's requests to its host from the configuration, the shipped files and the levers
 * of HostSimulation. InitSdk starts it: the advert screens are prepared at once, and the remote
 * configuration and the product list go to the gateway shortly after. Login and payment call the
 * gateway before they return. A web page is found from an action name through AddressKey and
 * Address, with ShippedPage as the fallback. Analytics are only recorded, and much of the rest
 * gives a fixed answer or does nothing.
 */
using System.Diagnostics;
using static Zorv.ZorvConstant;

namespace Zorv;

/// <summary>
/// Everything that can be asked of the native host. The bodies here simulate one, answering through the gateway's
/// replies as a phone would; a transport to a real host overrides them.
/// </summary>
public partial class ZorvPlatformInterface
{
    protected string? mUniqueIdentifier;
    protected int mVersionCode;
    protected string? mVersionName;
    protected string? mPackageName;

    private static PlatformComponentBase Gateway => ZorvGameEntryBase.Platform;

    private static ZorvConfigComponent Configuration => ZorvGameEntryBase.ZorvConfig;

    /// <summary>
    /// Looked up at each use and not kept in a field, since a kept reference would go on pointing
    /// at the levers of an earlier run.
    /// </summary>
    private static HostSimulation Simulation => HostSimulation.Current;

    /// <summary>
    /// A missing debugger gives null, which does not equal true, so the answer is then false.
    /// </summary>
    public virtual bool IsDebug() => ZorvGameEntryBase.Debugger?.IsWindowActive == true;

    public virtual void InitSdk(int type)
    {
        PrepareAdverts();
        // The delay lets InitSdk return before the gateway receives the documents.
        Timers.Once(mBannerDelayInit, PushDocuments);
    }

    public virtual void Login(int type) =>
        Gateway.LoginData(new ZorvNetLoginData(Configuration.DeviceUniqueIdentifier, "").Serialization());

    public virtual void ToPay(int payId, ZorvPayType payType) => Gateway.PaymentReturnData(
        new ZorvPayData { mPayId = payId, mPayType = payType, mStatus = Simulation.PaymentResult }.Serialization());

    public virtual void ToPay(ZorvPayParam payParam) => ToPay(payParam.mPayId, payParam.mPayType);

    /// <summary>
    /// Of the named actions, the simulation knows those that open a web page. Without a configured address, the
    /// privacy and terms pages are those that ship with the game, and the review has no store to go to.
    /// </summary>
    public virtual void CustomMethod(string eventName, string? param)
    {
        // An action without a key, such as the privacy action with an unknown page, is ignored
        // without a reply.
        if (AddressKey(eventName, param) is not { } key) return;

        // The order matters: a configured address that parses wins, and the review is settled
        // before ShippedPage sees the parameter, so it can not end in a shipped page. With no
        // address, PrivacyPage opens the shipped privacy page; if the build has none,
        // OnAddressMissing is called.
        if (WebAddress.TryParse(Address(key)) is { } address) Stage.Host.OpenAddress(address);
        else if (eventName == ActionName.GotoReview) Gateway.OnStoreMissing();
        else if (ShippedPage(param) is { } page) ShippedPages.Open(page);
        else Gateway.OnAddressMissing();
    }

    public virtual string CustomMethodByString(string eventName, string param)
    {
        if (AddressKey(eventName, param) is not { } key) return "";

        var address = Address(key);
        // Only an empty address falls back here; a configured text that does not parse is returned
        // as it stands. The shipped file's path becomes a file URI, for which it must be absolute.
        if (address.Length == 0 && ShippedPage(param) is { } page) return new Uri(page).AbsoluteUri;
        return address;
    }

    public virtual string CustomProjectMethodByString(string eventName, string param) => "";

    public virtual bool IsIphoneX() => false;

    public virtual bool IsVisitor() => false;

    public virtual string GetChannel() => Configuration.ChannelName;

    public virtual string GetVersionName() => "1.0.0";

    public virtual string PackageName() => "";

    public virtual int GetVersionCode() => 0;

    public virtual string UniqueIdentifier() => Stage.Host.Device.Id;

    public virtual string IDFA() => Stage.Host.Device.Id;

    public virtual string IDFV() => Stage.Host.Device.Id;

    public virtual string DataTowerId() => "";

    public virtual string GetAlbumPath() => Path.Combine(Stage.Host.Folders.Pictures, Stage.App.ProductName);

    /// <summary>
    /// This and the four methods below share one list, which keeps the event's name but not the
    /// method that sent it. Once it holds 2000 reports, each new one pushes out the oldest.
    /// </summary>
    public virtual void OnEventCount(string eventName, string paramJson) => Simulation.Record(eventName, paramJson);

    public virtual void OnTrack(string eventName, string paramJson) => Simulation.Record(eventName, paramJson);

    public virtual void OnTrackTimer(string eventName, string paramJson) => Simulation.Record(eventName, paramJson);

    public virtual void OnEventUserProperty(string eventName, string param) => Simulation.Record(eventName, param);

    public virtual void OnUserProperty(string eventName, string param) => Simulation.Record(eventName, param);

    // The rest have no counterpart on a desktop.
    public virtual void HideLogo() { }

    public virtual void Vibrate(int time) { }

    public virtual void CheckVersion() { }

    public virtual void ToShare(string title, string content, string url) { }

    public virtual void Rate(int Star) { }

    public virtual void CopyToClipboard(string input) { }

    public virtual void OpenPrivateService(string typeStr) { }

    public virtual void DownloadApp(string url) { }

    public virtual void OnCheckHotfix() { }

    public virtual void ExitGame() { }

    public virtual void OnLoginOut() { }

    public virtual void CustomProjectMethod(string name, string param) { }

    public virtual void BuylyCatchException(string content) { }

    public virtual void RecordCustomException(string name, string reason, StackTrace stackTrace) { }

    public virtual void RecordCustomException(string name, string reason, string stackTraceString) { }

    public virtual void ChangeOrientation(Orientation orientation) { }

    public virtual void StatOpenAppTime(string key, string netWork) { }

    public virtual void OnProcessAction(string status, string p1, string p2, string p3, float score) { }

    public virtual void OnResourceAction(int resourceType, string cy, float amount, string itemType, string itemId) { }

    public virtual void PushRemoteConfigData(string valueJson) { }

    private static void PushDocuments()
    {
        // A document is null when the configuration names no file for it, and then nothing is
        // sent. The products are still sent when there is no remote configuration.
        if (SimulatedDocuments.RemoteConfig() is { } remoteConfig) Gateway.FireBaseRemoteConfigData(remoteConfig);
        if (SimulatedDocuments.Products() is { } products) Gateway.PaymentDataList(products);
    }

    private static string? AddressKey(string action, string? param) => (action, param) switch
    {
        (ActionName.PrivacyPolicy, PlatformComponentBase.PrivacyPage) => Config.PrivacyUrl,
        (ActionName.PrivacyPolicy, PlatformComponentBase.TermsPage) => Config.TermsUrl,
        (ActionName.GotoReview, _) => Config.ReviewUrl,
        _ => null,
    };

    private static string? ShippedPage(string? param) => param switch
    {
        PlatformComponentBase.PrivacyPage => ShippedPages.Locate(ShippedPages.Privacy),
        PlatformComponentBase.TermsPage => ShippedPages.Locate(ShippedPages.Terms),
        _ => null,
    };

    /// <summary>
    /// A missing key and a null value both become empty text, so callers need only test the length.
    /// </summary>
    private static string Address(string key) => Configuration.NetConfigs.GetValueOrDefault(key) ?? "";
}
