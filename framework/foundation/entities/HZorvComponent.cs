namespace Zorv;

/// <summary>The shell of a component whose behaviour would come from a hot-update script.</summary>
public class HZorvComponent : Component
{
    protected string? hotfixScriptFullName;

    public string? HotfixScriptName { get; set; }

    public virtual void SetHotfixScript(string hotfixScriptName)
    {
    }

    protected virtual void OnHotfixScriptInit()
    {
    }
}
