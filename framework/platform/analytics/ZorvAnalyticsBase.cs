/*
 * Builds named events with small text maps and passes them to the gateway. The key and value
 * forms, level events and page events run through SendAndRecycle, which calls OnEvent and then
 * gives the map back to the gateway. An override of OnEvent therefore sees these, but not calls of
 * the SendEvent that takes a map, which goes to the gateway directly. Process and resource reports
 * use no map. The new player steps are kept in fields, so they start again with a new object.
 */
using static Zorv.PlatformComponentBase;

namespace Zorv;

/// <summary>Reports events, funnels, timers and user properties. Each report is one call of the host.</summary>
public partial class ZorvAnalyticsBase
{
    private const int ResourceGained = 1;
    private const int ResourceSpent = 2;

    private readonly int m_NewPlayerStepMaX = 10;
    private string m_NewPlayerStepStr = "";
    /// <summary>
    /// Number of the next step, counted from 1.
    /// </summary>
    private int m_NewPlayerStepIndex = 1;

    private static PlatformComponentBase Gateway => ZorvGameEntryBase.Platform;

    public static ZorvAnalyticsBase Create() => new();

    public virtual void SendEvent(int id) => OnEvent(EventIdToName(id), null);

    /// <summary>
    /// The map stays with the caller: it is not recycled here.
    /// </summary>
    public virtual void SendEvent(string eventName, Dictionary<string, string>? param) =>
        Gateway.SendEvent(eventName, param, isShuShu: false);

    public virtual void OnEvent(string eventName, Dictionary<string, string>? param) =>
        Gateway.SendEvent(eventName, param, isShuShu: false);

    public virtual void OnEventUserProperty(string eventName, string param) =>
        Gateway.OnEventUserProperty(eventName, param);

    public virtual void SendEvent(int id, string key, string value) => SendEvent(EventIdToName(id), key, value);

    public virtual void SendEvent(string eventName, string key, string value) =>
        SendAndRecycle(eventName, Gateway.Map((key, value)));

    /// <summary>
    /// Both SendEvent forms that take an id get their name here, so an override renames them
    /// together.
    /// </summary>
    public virtual string EventIdToName(int id) => $"Event{Digits(id)}";

    public virtual void LevelStart(string levelName) => SendEvent("level_start", "level_name", levelName);

    public virtual void LevelEnd(string levelName) => LevelEnd(levelName, 0, true);

    public virtual void LevelEnd(string levelName, long time, bool success)
    {
        var param = Gateway.Map(("level_name", levelName));
        // A failure adds no key, so it shows as a missing success_bool rather than a false one.
        if (success) param["success_bool"] = bool.TrueString;
        if (time > 0) param["nf_time_long"] = Digits(time);
        SendAndRecycle("level_end", param);
    }

    public virtual void DimensionName(string evetName, string name) => SendEvent(evetName, "nf_name", name);

    public virtual void DimensionTime(string evetName, string time) => SendEvent(evetName, "nf_time", time);

    /// <summary>Reports a new player's first steps, each with all those before it.</summary>
    public virtual void NewPlayerStep(string stepName)
    {
        // After ten steps further calls do nothing.
        if (m_NewPlayerStepIndex > m_NewPlayerStepMaX) return;

        // Steps a, b and c send "a", then "a|b", then "a|b|c".
        m_NewPlayerStepStr = m_NewPlayerStepIndex == 1 ? stepName : $"{m_NewPlayerStepStr}|{stepName}";
        m_NewPlayerStepIndex++;
        SendEvent("step", "step", m_NewPlayerStepStr);
    }

    public virtual void OnPageStart(string viewName) => SendGameEvent($"{viewName}_Start");

    public virtual void OnPageEnd(string viewName) => SendGameEvent($"{viewName}_End");

    public virtual void UserFunnel(string viewName) => SendGameEvent(viewName);

    public virtual void OnProcessStartAction(string p1, string p2, string p3, float score) =>
        Gateway.OnProcessAction("start", p1, p2, p3, score);

    public virtual void OnProcessCompleteAction(string p1, string p2, string p3, float score) =>
        Gateway.OnProcessAction("complete", p1, p2, p3, score);

    public virtual void OnProcessFailAction(string p1, string p2, string p3, float score) =>
        Gateway.OnProcessAction("fail", p1, p2, p3, score);

    /// <summary>
    /// The sign picks the code: 5 is sent as gained, 0 and -5 as spent. The amount itself keeps its
    /// sign.
    /// </summary>
    public virtual void OnResourceAction(string cy, float amount, string itemType, string itemId) =>
        Gateway.OnResourceAction(amount > 0 ? ResourceGained : ResourceSpent, cy, amount, itemType, itemId);

    private void SendGameEvent(string eventName) => SendEvent(eventName, "game_event", "1");

    /// <summary>
    /// The map must come from the gateway and must not be touched after the call, nor kept by an
    /// override of OnEvent.
    /// </summary>
    private void SendAndRecycle(string eventName, Dictionary<string, string> param)
    {
        OnEvent(eventName, param);
        Gateway.RecycleDic(param);
    }
}
