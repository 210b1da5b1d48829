/*
 * Sends tracked events and timer actions to the gateway. The short Track forms wrap their value in
 * a bag and end in the Track that takes one, which names the bag, sends it and releases it. Timer
 * actions pass through SendTimerAction and TrackTimer in the same way, but carry their action and
 * track type as values inside the bag. A bag passed in is spent by the call and must not be used
 * again.
 */
namespace Zorv;

// Tracked events: their values keep their JSON types, and a track type tells the host where they go.
public partial class ZorvAnalyticsBase
{
    public virtual void Track(string eventId, TrackType trackType) =>
        Track(eventId, ZorvAnalyticsData.Create(), trackType);

    public virtual void Track(string eventId, string key, string value, TrackType trackType) =>
        Track(eventId, ZorvAnalyticsData.Create((key, value)), trackType);

    public virtual void Track(string eventId, string key, int value, TrackType trackType) =>
        Track(eventId, ZorvAnalyticsData.Create((key, value)), trackType);

    public virtual void Track(string eventId, string key, bool value, TrackType trackType) =>
        Track(eventId, ZorvAnalyticsData.Create((key, value)), trackType);

    /// <summary>
    /// A long argument lands here too, and can lose digits beyond 2^53.
    /// </summary>
    public virtual void Track(string eventId, string key, double value, TrackType trackType) =>
        Track(eventId, ZorvAnalyticsData.Create((key, value)), trackType);

    /// <summary>The bag goes back to the pool.</summary>
    public void Track(string eventId, ZorvAnalyticsData? param, TrackType trackType)
    {
        param?.EventId = eventId;
        Gateway.Track(eventId, param, trackType);
        param?.Release();
    }

    /// <summary>
    /// The argument is sent as the level's name; the event itself is named level_start.
    /// </summary>
    public virtual void TrackLevelStart(string eventId) =>
        Track("level_start", "level_name", eventId, TrackType.FB_SS_DT);

    public virtual void TrackLevelEnd(string levelName) => TrackLevelEnd(levelName, 0, true);

    public virtual void TrackLevelEnd(string levelName, long time, bool success)
    {
        var bag = ZorvAnalyticsData.Create(("level_name", levelName), ("success", success));
        // A time of zero or less is left out, so the short form above sends no time.
        if (time > 0) bag.SetValue("nf_time", time);
        Track("level_end", bag, TrackType.FB_SS_DT);
    }

    public virtual void TrackTimerStart(string eventId) => SendTimerAction(eventId, "trackTimerStart");

    public virtual void TrackTimerPause(string eventId) => SendTimerAction(eventId, "trackTimerPause");

    public virtual void TrackTimerResume(string eventId) => SendTimerAction(eventId, "trackTimerResume");

    public virtual void TrackTimerEnd(string eventId, ZorvAnalyticsData? param = null) =>
        SendTimerAction(eventId, "trackTimerEnd", param);

    /// <summary>The bag goes back to the pool.</summary>
    public void TrackTimer(string eventId, ZorvAnalyticsData? param, TrackType trackType)
    {
        param?.EventId = eventId;
        // The gateway call has no argument for the track type, so the bag carries it.
        param?.SetValue(PlatformComponentBase.TrackTypeKey, (int)trackType);
        Gateway.TrackTimer(eventId, param);
        param?.Release();
    }

    private void SendTimerAction(string eventId, string action, ZorvAnalyticsData? param = null)
    {
        // The action travels in the bag, so one is made when the caller gives none.
        param ??= ZorvAnalyticsData.Create();
        param.SetValue("TrackTimerAction", action);
        TrackTimer(eventId, param, TrackType.DT);
    }
}
