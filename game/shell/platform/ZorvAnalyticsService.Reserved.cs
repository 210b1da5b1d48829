/*
 * Turns typed calls into analytics events by passing an event name and its key-value pairs to
 * Send. The methods keep no state and do not call one another, so they need no order of calls.
 * Names and keys are plain strings that the compiler cannot check, so a changed letter or capital
 * yields a different event or parameter. The last few methods send nothing.
 */
namespace Arrow;

// Events that the reports know, but that no feature of the game sends.
public partial class ZorvAnalyticsService
{
    public void SendLoadingStateEvent() => Send("App_config");

    public void SendCheckVersionStatueEvent(string statue) => Send("App_version", ("Status", statue));

    /// <summary>
    /// The event is a challenge's start, despite the method's name, and the name travels under
    /// ValueKey, not NameKey.
    /// </summary>
    public void SendChangeStart(string name, string source) =>
        Send("challenge_start", (ValueKey, name), ("source", source));

    public void SendChallRefresh(string name) => Send("challenge_refresh", (ValueKey, name));

    /// <summary>
    /// The number is text while rare is an integer; each goes out in the type it has here.
    /// </summary>
    public void SendGiftUpgrade(string number, int rare, string value) =>
        Send("gift_upgrade1", ("number", number), ("rare", rare), ("value", value));

    public void SendGiftEnter(string source) => Send("gift_enter", ("source", source));

    public void SendTurnDrop(string name, string source, string value) =>
        Send("Turn_drop", (NameKey, name), ("source", source), (ValueKey, value));

    public void SendTurnEnter(string source) => Send("Turn_enter", ("source", source));

    public void SendVidLike(string name) => Send("vid_like", (NameKey, name));

    public void SendVidDown(string name) => Send("vid_download", (NameKey, name));

    /// <summary>
    /// Unlike its parameter's name, the value is sent under NameKey, as in the other vid events.
    /// </summary>
    public void SendVidCollect(string value) => Send("vid_collect", (NameKey, value));

    public void SendLikePicEvent(string photoName) => Send("pic_like", (NameKey, photoName));

    /// <summary>
    /// The parameter's key comes first and the event's name second. Both are strings, so swapping
    /// them still compiles: ("source", "shop_open", "home") sends shop_open with source = home.
    /// </summary>
    public void SendEventByStringBase(string param, string eventName, string value) => Send(eventName, (param, value));

    /// <summary>
    /// Takes its arguments in the same order as the string variant, but the value stays an integer.
    /// </summary>
    public void SendEventByNumberBase(string param, string eventName, int value) => Send(eventName, (param, value));

    /// <summary>
    /// The time is passed through Digits, whereas week and value go as plain integers.
    /// </summary>
    public void SendTaskUnlock(string type, int week, int value, long times) =>
        Send("Task_Unlock1", ("type", type), ("week", week), ("value", value), ("systemTime", Digits(times)));

    public void SendTaskComplete(string type, int week, int value, int state) =>
        Send("Task_Complete", ("type", type), ("week", week), ("value", value), ("state", state));

    public void SendTaskMilestone(int week, int value) => Send("Task_Milestone", ("week", week), ("value", value));

    public void SendTaskClaim(string type, int week, int value) =>
        Send("Task_Claim", ("type", type), ("week", week), ("value", value));

    public void SendContinuousAd_Get(int value) => Send("ContinuousAd_Get", ("value", value));

    /// <summary>
    /// The cast sends the long as a double, which is exact for whole numbers up to 2^53.
    /// </summary>
    public void SendContinuousAd_Over(long value) => Send("ContinuousAd_Over", ("nf_time_long", (double)value));

    public void SendContinuousPay_Over(long l, int value, string Name) =>
        Send("ContinuousPay_Over", ("nf_time_long", (double)l), ("value", value), (NameKey, Name));

    public void SendContinuousPay_Unlock(string Name) => Send("ContinuousPay_Unlock", (NameKey, Name));

    public void SendMainClick_icon(string Name, string source) =>
        Send("Click_icon", (NameKey, Name), ("source", source));

    public void SendRanking_Enter(string source, int state, bool success_bool) =>
        Send("Ranking_Enter", ("source", source), ("state", state), ("success_bool", success_bool));

    public void SendRanking_Guide(int value, int state) => Send("Ranking_Guide", ("value", value), ("state", state));

    /// <summary>
    /// The event's name ends in 1, which the method's name does not show.
    /// </summary>
    public void SendRanking_Milestone(int value, string type, int state) =>
        Send("Ranking_Milestone1", ("value", value), ("type", type), ("state", state));

    public void SendRanking_Gift_Action(int value, bool success_bool, string nf_name, int state) => Send(
        "Ranking_Gift_Action", ("value", value), ("success_bool", success_bool), (NameKey, nf_name), ("state", state));

    /// <summary>
    /// Takes the name first but lists it second; the keys, not the positions, tell the values
    /// apart.
    /// </summary>
    public void SendRanking_Settle(string nf_name, int value, int state) =>
        Send("Ranking_Settle", ("value", value), (NameKey, nf_name), ("state", state));

    public void SendPack_trigger(string type, int value) => Send("pack_trigger", ("value", value), ("type", type));

    public void SendPack_purchase(string type, int value) => Send("pack_purchase", ("value", value), ("type", type));

    public void SendPack_Error(string type, int value) => Send("pack_Error", ("value", value), ("type", type));

    /// <summary>
    /// Carries two numbers: value under the literal key "value", and formid under ValueKey.
    /// </summary>
    public void SendPack_ContError(string type, int value, string source, int formid) =>
        Send("Pack_ContError", ("value", value), ("type", type), ("source", source), (ValueKey, formid));

    public void SendSDKSuccessful(string source, int value, string nf_name) =>
        Send("SDK_Successful", ("source", source), ("value", value), (NameKey, nf_name));

    // These have no event, and no stars are counted.
    public void SendLevelFailEvent(int level) { }

    /// <summary>
    /// Does nothing, so callers may call it freely but no restart is recorded.
    /// </summary>
    public void SendLeveRestartEvent(int level) { }

    public void SendGetSartEvent(int starts) { }

    public void AddStar(int star) { }

    /// <summary>
    /// Stays 0 whatever was passed to AddStar, which discards its argument.
    /// </summary>
    public int GetAllStar() => 0;
}
