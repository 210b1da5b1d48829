/*
 * Forwards the platform operations to static Java methods, found by name on one of two host
 * objects that the constructor creates. Project and Base are the two ways out, and what differs
 * between operations is the method name and the arguments. Enums cross as ints and parameter
 * objects in serialized form. Answers come back untyped, and one that is null or of another type
 * becomes false, an empty text or 0. The version, the package name and the device identifier are
 * asked for until a usable answer comes, and are then kept.
 */
using static Zorv.ZorvConstant;

namespace Zorv;

/// <summary>
/// The transport to an Android host. Each operation is one static call on its project class, which knows the game,
/// or on its base class, which has the shared services. The host's errors reach the caller.
/// </summary>
public partial class ZorvJniComponent : ZorvPlatformInterface
{
    /// <summary>
    /// Multiplies the caller's time before it is sent: Vibrate(20) passes 60 to the host.
    /// </summary>
    private const int VibrationFactor = 3;

    private readonly IJavaRuntime mJava;
    private readonly object mAndroidObject;
    private readonly object mBaseAndroidObject;
    private readonly string mBaseClassName;

    /// <summary>
    /// Both host objects are created here, so the two Java classes must exist and be constructible
    /// without arguments. The base class name is also kept as text, because RecordCustomException
    /// looks the class up again by name.
    /// </summary>
    public ZorvJniComponent(IJavaRuntime java, string className, string baseClassName)
    {
        mJava = java;
        mAndroidObject = New(java, className);
        mBaseClassName = baseClassName;
        mBaseAndroidObject = New(java, baseClassName);
    }

    /// <summary>
    /// The pattern accepts only a boxed true, so null or an answer of another type counts as false.
    /// Java names are case-sensitive: IsDebug has a capital here and isIphoneX has none, and both
    /// must match the host.
    /// </summary>
    public override bool IsDebug() => Base("IsDebug") is true;

    public override void InitSdk(int type) => Project("initSdk", type);

    public override void HideLogo() => Project("hideLogo");

    public override void Vibrate(int time) => Project("vibrate", time * VibrationFactor);

    public override bool IsIphoneX() => Base("isIphoneX") is true;

    public override string GetChannel() => TextOf(Base("getChannel"));

    public override void Login(int type) => Project("onLogin", type);

    public override bool IsVisitor() => Project("isVisitor") is true;

    /// <summary>
    /// The cast sends the kind as a plain number, which makes the numeric values of AdsType part of
    /// the agreement with the host: renumbering the enum changes what the host is asked for.
    /// </summary>
    public override bool CheckAd(AdsType type, string placeId) => Base("checkAd", (int)type, placeId) is true;

    public override void ShowAd(AdsType type, string placeId, int px, int py) =>
        Base("showAd", (int)type, placeId, px, py);

    public override void CloseAd(AdsType type) => Base("closeAd", (int)type);

    public override bool CheckConfigAd(AdParam adParam) => Base("CheckConfigAd", adParam.Serialization()) is true;

    public override void LoadConfigAd(AdParam adParam) => Base("OnLoadConfigAd", adParam.Serialization());

    public override void ShowConfigAd(AdParam adParam) => Base("ShowConfigAd", adParam.Serialization());

    public override void CloseConfigAd(AdParam adParam) => Base("CloseConfigAd", adParam.Serialization());

    public override void ToPay(int payId, ZorvPayType payType) => Base("toPay", payId, (int)payType);

    /// <summary>
    /// Shares the Java name toPay with the overload above. As no signature is given, the arguments
    /// choose between them: two ints there, the result of Serialization2 here.
    /// </summary>
    public override void ToPay(ZorvPayParam payParam) => Base("toPay", payParam.Serialization2());

    public override void ToShare(string title, string content, string url) => Project("toShare", title, content, url);

    public override void OnEventCount(string eventName, string paramJson) => Base("onEventCount", eventName, paramJson);

    public override void OnTrack(string eventName, string paramJson) => Base("onTrack", eventName, paramJson);

    public override void OnTrackTimer(string eventName, string paramJson) => Base("onTrackTimer", eventName, paramJson);

    public override void OnEventUserProperty(string eventName, string param) =>
        Base("onEventUserProperty", eventName, param);

    public override void OnUserProperty(string eventName, string param) => Base("onUserProperty", eventName, param);

    public override void Rate(int Star) => Project("rate", Star);

    /// <summary>
    /// Has no Java method of its own: the identifier goes to customMethod as the first argument and
    /// the text as the second.
    /// </summary>
    public override void CopyToClipboard(string input) => CustomMethod(ActionName.CopyTextToClipboard, input);

    public override void DownloadApp(string url) => Project("downloadApp", url);

    public override void OnCheckHotfix() => Project("OnCheckHotfix");

    public override string GetVersionName() => Remembered(ref mVersionName, "getVersion");

    public override string PackageName() => Remembered(ref mPackageName, "packageName");

    /// <summary>
    /// Zero stands for not known yet. An answer of 42 is stored and later calls skip Java, while 0
    /// or an answer that is no int leaves the field at 0, so the next call asks again.
    /// </summary>
    public override int GetVersionCode() =>
        mVersionCode != 0 ? mVersionCode : mVersionCode = Base("getVersionCode") as int? ?? 0;

    public override void ExitGame() => CustomMethod(ActionName.ExitGame, "");

    public override void OnLoginOut() => Project("OnLoginOut");

    public override string UniqueIdentifier() => Remembered(ref mUniqueIdentifier, "uniqueIdentifier");

    public override string DataTowerId() => TextOf(Base("dataTowerId"));

    /// <summary>
    /// The Java method is fixed and eventName is only its first argument, so a new action needs no
    /// new Java method name.
    /// </summary>
    public override void CustomMethod(string eventName, string? param) => Base("customMethod", eventName, param);

    /// <summary>
    /// Here the caller's name is itself the Java method to run, so it must exist on the project
    /// class and take one text.
    /// </summary>
    public override void CustomProjectMethod(string name, string param) => Project(name, param);

    public override string CustomMethodByString(string eventName, string param) =>
        TextOf(Base("customMethodByString", eventName, param));

    /// <summary>
    /// As in CustomProjectMethod, eventName is the Java method's name and not an argument.
    /// </summary>
    public override string CustomProjectMethodByString(string eventName, string param) =>
        TextOf(Project(eventName, param));

    public override string GetAlbumPath() => TextOf(Project("getAlbumPath"));

    public override void BuylyCatchException(string content) => Project("buylyCatchException", content);

    public override void ChangeOrientation(Orientation orientation) => Project("ChangeOrientation", (int)orientation);

    public override void StatOpenAppTime(string key, string netWork) => Project("StatOpenAppTime", key, netWork);

    public override void OnProcessAction(string status, string p1, string p2, string p3, float score) =>
        Base("OnProcessAction", status, p1, p2, p3, score);

    public override void OnResourceAction(int resourceType, string cy, float amount, string itemType, string itemId) =>
        Base("OnResourceAction", resourceType, cy, amount, itemType, itemId);

    public override void PushRemoteConfigData(string valueJson) => Base("onPushRemoteConfigData", valueJson);

    /// <summary>
    /// Static, so that the converters can use it with just a runtime. The null signature leaves the
    /// choice of constructor to the arguments.
    /// </summary>
    private static object New(IJavaRuntime java, string className, params object?[] arguments) =>
        java.New(java.FindClass(className), signature: null, arguments);

    /// <summary>
    /// Does not convert: an answer that is a number or a flag gives an empty text, the same as null
    /// does.
    /// </summary>
    private static string TextOf(object? answer) => answer as string ?? "";

    /// <summary>
    /// The target is an instance, but the call is static; CallStatic accepts either a class or an
    /// object of it.
    /// </summary>
    private object? Project(string method, params object?[] arguments) =>
        mJava.CallStatic(mAndroidObject, method, signature: null, arguments);

    private object? Base(string method, params object?[] arguments) =>
        mJava.CallStatic(mBaseAndroidObject, method, signature: null, arguments);

    /// <summary>
    /// The field is passed by reference so that the answer can be stored in it. An empty answer
    /// does not count as known, so the host is asked again next time.
    /// </summary>
    private string Remembered(ref string? answer, string method) =>
        answer.IsNullOrEmpty() ? answer = TextOf(Base(method)) : answer;
}
