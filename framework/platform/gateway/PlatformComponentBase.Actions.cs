/*
 * Sends named actions to the host as plain text, or as a pooled map turned into JSON. A caller
 * that wants an answer at once uses CustomMethodByString. One that waits for a later reply goes
 * through CustomMethodByCallBack, mostly by way of Ask, which writes a generated name into the
 * map. The reply has to carry that name under callBackName, since DoCustomCallBack finds the
 * callback by it. Maps come from ParamDic or Map and end in Spend, so a caller must not touch a
 * map once it has been handed on.
 */
using System.Globalization;
using static Zorv.ZorvConstant;

namespace Zorv;

// Named actions: one generic call of the host with an identifier and a text. In a parameter map every value is a
// text, and a key's suffix ("_int", "_long", "_boolean") tells the host how to read it.
public partial class PlatformComponentBase
{
    internal const string PrivacyPage = "privacy";
    internal const string TermsPage = "subscribe";

    private const string CallBackNameKey = "callBackName";
    private const int MaxPooledMaps = 20;

    private readonly Dictionary<string, Action<string>> mCustomCallBacks = [];
    private readonly Queue<Dictionary<string, string>> mParamList = [];
    private bool mIsRecordingCrash;

    /// <summary>An empty map from the pool.</summary>
    public Dictionary<string, string> ParamDic => mParamList.TryDequeue(out var map) ? map : [];

    /// <summary>
    /// Clearing on the way in is what lets ParamDic hand a map out as empty. With 20 maps waiting,
    /// a further one is left to the garbage collector with its contents. Return a map once only:
    /// the queue does not look for duplicates, so a second return would give two callers the same
    /// map.
    /// </summary>
    public void RecycleDic(Dictionary<string, string> dic)
    {
        if (mParamList.Count >= MaxPooledMaps) return;

        dic.Clear();
        mParamList.Enqueue(dic);
    }

    public void CustomMethod(string eventName, string? paramJoson)
    {
        // The test is Contains and not equality, so a longer name that includes the LogNormal
        // identifier stays out of this log too.
        if (!eventName.Contains(ActionName.LogNormal, StringComparison.Ordinal))
        {
            ZorvDebug.LogD("CustomMethod eventName: {0} , param:  {1}", eventName, paramJoson ?? "");
        }

        Platform.CustomMethod(eventName, paramJoson);
    }

    /// <summary>The map goes back to the pool.</summary>
    public void CustomMethod(string eventName, Dictionary<string, string> param) =>
        CustomMethod(eventName, Spend(param));

    public void CustomMethodByCallBack(
        string eventName, string paramJoson, string callBackName, Action<string>? callBack)
    {
        // Registered before the call, so that a host which replies during the call already finds
        // the callback.
        AddCustomCallBack(callBackName, callBack);
        CustomMethod(eventName, paramJoson);
    }

    public string CustomMethodByString(string eventName, string paramJoson)
    {
        ZorvDebug.LogD("CustomMethodByString call eventName: {0} , paramJoson:  {1}", eventName, paramJoson);
        var answer = Platform.CustomMethodByString(eventName, paramJoson);
        ZorvDebug.LogD("CustomMethodByString retString: {0}", answer);
        return answer;
    }

    /// <summary>The map goes back to the pool.</summary>
    public string CustomMethodByString(string eventName, Dictionary<string, string> param) =>
        CustomMethodByString(eventName, Spend(param));

    public void AddCustomCallBack(string registerName, Action<string>? callBack)
    {
        // A null callback registers nothing and leaves an earlier one under the same name in
        // place. Otherwise the newest callback replaces the earlier one.
        if (callBack != null) mCustomCallBacks[registerName] = callBack;
    }

    /// <summary>Hands a reply to the callback that it names, which is then forgotten.</summary>
    public void DoCustomCallBack(string data)
    {
        var name = OutsideJson.Parse(data).MemberText(CallBackNameKey);
        ZorvDebug.LogD("DoCustomCallBack callBackName: {0}, data: {1}", name, data);
        // Removed before it runs, so a callback may register the same name again, and a second
        // reply with that name does nothing. The callback gets the whole reply, not just a part of
        // it.
        if (mCustomCallBacks.Remove(name, out var callBack)) callBack(data);
    }

    /// <summary>Reply: the answer to a named action that was sent with a callback.</summary>
    public void PlatformCallBack(string param) => DoCustomCallBack(param);

    public string GetDeviceLevel() => CustomMethodByString(ActionName.GetDeviceLevel, "");

    /// <summary>
    /// An answer other than "true" or "false" in some letter case, such as an empty text, counts as
    /// not joined.
    /// </summary>
    public bool JoinQQGroup(string key) =>
        bool.TryParse(CustomMethodByString(ActionName.JoinQQGroup, key), out var hasJoined) && hasJoined;

    public void GotoReview(int star) => CustomMethod(ActionName.GotoReview, Digits(star));

    /// <summary>
    /// Four methods share this one identifier. The text picks the page, and the choice between
    /// CustomMethod and CustomMethodByString decides whether the host's answer is returned.
    /// </summary>
    public void PrivacyPolicy() => CustomMethod(ActionName.PrivacyPolicy, PrivacyPage);

    public string GetPrivacyPolicyUrl() => CustomMethodByString(ActionName.PrivacyPolicy, PrivacyPage);

    public void OpenSubscribeUrl() => CustomMethod(ActionName.PrivacyPolicy, TermsPage);

    public string GetSubscribeUrl() => CustomMethodByString(ActionName.PrivacyPolicy, TermsPage);

    public void CMPPolicy(string param) => CustomMethod(ActionName.CMPPolicy, param);

    public void CMPPolicyRequest() => CMPPolicy("request");

    public void CMPPolicyReset() => CMPPolicy("reset");

    public string CMPPolicyStatus() => CustomMethodByString(ActionName.CMPPolicy, "consentStatus");

    public void LocalNotification(string title, string content, long time, string? btnTitle = null)
    {
        var param = Map(("type", "PushContent"), ("title", title), ("content", content), ("time_long", Digits(time)));
        // The key is left out when there is no button title, and it has to be added before
        // CustomMethod, which empties the map.
        if (!btnTitle.IsNullOrEmpty()) param["btnTitle"] = btnTitle;
        CustomMethod(ActionName.LocalNotification, param);
    }

    public void SetAdBlockingStatus(bool isAdBlocking) =>
        CustomMethod(ActionName.AdBlocking, isAdBlocking ? "true" : "false");

    /// <summary>
    /// This sends "True" or "False" with a capital, where SetAdBlockingStatus sends lower case.
    /// </summary>
    public void ShowSplashStatus(bool isShow) => CustomMethod(ActionName.ShowSplashStatus, isShow.ToString());

    public void LogNormal(string param) => CustomMethod(ActionName.LogNormal, param);

    public void LogPerfStart(string param) => CustomMethod(ActionName.LogPerfStart, param);

    public void LogPerfStop(string param) => CustomMethod(ActionName.LogPerfStop, param);

    public void RecordCustomException(string name, string reason, string stackTraceString)
    {
        // The error line below comes back here through the log's hook.
        if (mIsRecordingCrash) return;

        mIsRecordingCrash = true;
        try
        {
            ZorvDebug.LogEST(stackTraceString, "{0}-{1}", name, reason);
            LogNormal(stackTraceString);
            Platform.RecordCustomException(name, reason, stackTraceString);
        }
        finally
        {
            // Cleared even when a step above throws; otherwise each later exception would be
            // dropped at the first check.
            mIsRecordingCrash = false;
        }
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language is, so the host
    /// can parse it.
    /// </summary>
    internal static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A map from the pool that holds these pairs.</summary>
    internal Dictionary<string, string> Map(params ReadOnlySpan<(string Key, string Value)> pairs)
    {
        var map = ParamDic;
        // The indexer lets the last pair win when a key comes twice, where Add would throw.
        foreach (var (key, value) in pairs) map[key] = value;
        return map;
    }

    /// <summary>Gives a map back to the pool, and answers the JSON text that it had.</summary>
    internal string Spend(Dictionary<string, string> map)
    {
        // The text has to be made first, because RecycleDic clears the map.
        var json = JsonObjectMapper.ToJson(map);
        RecycleDic(map);
        return json;
    }

    private void Ask(
        string action, Dictionary<string, string> param, Action<string>? callback, string? namedAfter = null)
    {
        // The ticks tell apart requests made at different moments: the action "a" at tick 500
        // gives "a_500". namedAfter replaces the action in the name only, not in the call. With a
        // null callback the name is still sent, but nothing is registered under it.
        var callBackName = $"{namedAfter ?? action}_{Digits(Clock.LocalNow.Ticks)}";
        param[CallBackNameKey] = callBackName;
        CustomMethodByCallBack(action, Spend(param), callBackName, callback);
    }
}
