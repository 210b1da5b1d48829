/*
 * Turns moments in the game into named analytics events. Each public sender packs its arguments
 * into key and value pairs, from which the pair overload of Send builds a ZorvAnalyticsData; the
 * other overload hands that to the tracker, with one TrackType for all events. The level end event
 * builds its own data, because one of its keys is optional. No sender keeps state, so the calls
 * need no order among themselves.
 */
using System.Globalization;

namespace Arrow;

/// <summary>The game's analytics events: one sender for each, which fixes its name and its keys.</summary>
public partial class ZorvAnalyticsService : ZorvInstance<ZorvAnalyticsService>
{
    private const string NameKey = "nf_name";
    private const string ValueKey = "nf_value";
    private const string TypeKey = "nf_type";
    private const string TimeKey = "nf_time";
    private const string LevelKey = "level_name";

    /// <summary>
    /// Private, so that other classes can't construct it and go through Instance instead.
    /// </summary>
    private ZorvAnalyticsService()
    {
    }

    public void SendEnterStageEvent(string Stage) => Send("enter_stage", (NameKey, Stage));

    public void SendPopStageEvent(string Stage)
    {
        Send("enter_popup", (NameKey, Stage));
        ZorvDebug.Info($"enter_popup::nf_name = {Stage}");
    }

    public void SendLevelStartEvent(int level, string nf_name) =>
        Send("level_start", (LevelKey, Digits(level)), (NameKey, nf_name));

    public void SendLevelEndEvent(string level, long time, bool isSuccess, string nf_name)
    {
        // The level comes in as text, which matches what Digits makes for the start and revive
        // events under the same key.
        var bag = ZorvAnalyticsData.Create((LevelKey, level), ("success", isSuccess));
        // A time of 0 or less leaves the key out rather than sending 0, which a fixed list of
        // pairs could not do.
        if (time > 0) bag.SetValue(TimeKey, time);
        bag.SetValue(NameKey, nf_name);
        Send("level_end", bag);
    }

    public void SendLevelRevive(int lv, string name) => Send("level_revive", (LevelKey, Digits(lv)), (NameKey, name));

    /// <param name="level">A <see cref="PropEnumType"/>.</param>
    public void SendUsePropEvent(int level) => Send("props_use", (NameKey, $"prop{level}"));

    /// <param name="level">A <see cref="PropEnumType"/>.</param>
    public void SendBuyPropEvent(int level) => Send("props_buy", (NameKey, $"prop{level}"));

    public void SendChallengeEnter(string source) => Send("challenge_enter", ("source", source));

    /// <param name="type">"like", "collect" or "download".</param>
    /// <param name="value">"Pic" or "Vid".</param>
    public void SendPhotoAct(string name, string type, string value) =>
        Send("photo_act", (NameKey, name), (TypeKey, type), (ValueKey, value));

    public void SendDownSavePicEvent(string photoName) => Send("pic_download", (NameKey, photoName));

    public void SendLoadingStatusEvent(bool _is, string param) =>
        Send("loading_status", ("status", _is), (NameKey, param));

    /// <summary>
    /// The time is sent as a number, as in the level end event, and not as text like levels and
    /// sign-in days.
    /// </summary>
    public void SendLoadingTimeEvent(int timeNum) => Send("loading_time", (TimeKey, timeNum));

    public void SendSignNormalEvent(int dayNum) => Send("signin_normal1", (ValueKey, Digits(dayNum)));

    public void SendSignDoubleEvent(int dayNum) => Send("signin_double1", (ValueKey, Digits(dayNum)));

    /// <param name="nf_type">"free" or "ads".</param>
    public void SendTurntable_drop(string nf_type) => Send("turntable_drop", (TypeKey, nf_type));

    public void SendSkip_Show(string nf_name) => Send("Skip_Show", (NameKey, nf_name));

    public void SendSkip_click(string nf_name) => Send("Skip_click", (NameKey, nf_name));

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language: 1200 gives
    /// "1200".
    /// </summary>
    private static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Values convert to JsonTree on the way in, so one call can mix text, numbers and flags.
    /// </summary>
    private static void Send(string eventName, params ReadOnlySpan<(string Key, JsonTree Value)> pairs) =>
        Send(eventName, ZorvAnalyticsData.Create(pairs));

    private static void Send(string eventName, ZorvAnalyticsData bag) =>
        ZorvGameEntryBase.Analytics.Track(eventName, bag, TrackType.FB_SS_DT);
}
