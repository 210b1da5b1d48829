/*
 * Passes events, user properties and timers to the host, turning maps and data bags into text on
 * the way. Nothing is kept between calls, and a missing map or bag travels as an empty text.
 */
namespace Zorv;

// Hands the analytics facade's reports on to the host.
public partial class PlatformComponentBase
{
    internal const string TrackTypeKey = "TrackType";

    public virtual void OnProcessAction(string status, string p1, string p2, string p3, float score) =>
        Platform.OnProcessAction(status, p1, p2, p3, score);

    public virtual void OnResourceAction(int resourceType, string cy, float amount, string itemType, string itemId) =>
        Platform.OnResourceAction(resourceType, cy, amount, itemType, itemId);

    public void SendEvent(string eventName, Dictionary<string, string>? param, bool isShuShu)
    {
        // Written into the caller's own map, which is not returned to the pool here. Without a map
        // the mark is not sent.
        if (isShuShu) param?["ShuShu"] = "true";
        // An empty map also goes out as an empty text, not as "{}".
        SendEvent(eventName, param is { Count: > 0 } ? JsonObjectMapper.ToJson(param) : "");
    }

    public void SendEvent(string eventName, string Jsonparam) => Platform.OnEventCount(eventName, Jsonparam);

    /// <summary>Without a bag, the track type does not reach the host.</summary>
    public void Track(string eventName, ZorvAnalyticsData? param, TrackType trackType)
    {
        // This changes the caller's bag, and has to come before the bag is turned into text.
        param?.SetValue(TrackTypeKey, (int)trackType);
        Platform.OnTrack(eventName, param?.ToString() ?? "");
        if (param == null) ZorvDebug.LogD("ZorvAnalyticsData->{0}", eventName);
    }

    public void TrackTimer(string eventName, ZorvAnalyticsData? param) =>
        Platform.OnTrackTimer(eventName, param?.Count() > 0 ? param.ToString() : "");

    public void OnEventUserProperty(string eventName, string param) => Platform.OnEventUserProperty(eventName, param);

    public void OnUserProperty(string eventName, string param) => Platform.OnUserProperty(eventName, param);
}
