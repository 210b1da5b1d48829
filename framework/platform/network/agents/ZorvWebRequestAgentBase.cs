namespace Zorv;

/// <summary>What our web-request agents share: they start nothing unheard, and take settings from user data.</summary>
public abstract class ZorvWebRequestAgentBase : WebRequestAgent
{
    /// <summary>A member of the JSON text that the caller gave as user data.</summary>
    protected static string? Setting(WebFormInfo info, string name) =>
        OutsideJson.Parse(info.UserData?.ToString()).Member(name)?.ToString();

    protected bool CheckHandlers()
    {
        if (!HasHandlers) RuntimeLog.Fatal("Web request agent helper handler is invalid.");
        return HasHandlers;
    }
}
