namespace Arrow;

/// <summary>A form whose logic would come from a script. The game ships no script runtime, so it is a plain form.</summary>
public class HZorvGuiForm : GuiForm
{
    /// <summary>The script's class.</summary>
    public string m_HotfixGuiFormName = "";

    public virtual void OnHotfixInit(string name, object? userData) { }

    public virtual object? GetHotfixInstance() => null;
}
