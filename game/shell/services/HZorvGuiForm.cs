namespace Arrow;

/// <summary>A form whose logic would come from a script. With no script runtime, it is a plain form.</summary>
public class HZorvGuiForm : GuiForm
{
    /// <summary>The script's class.</summary>
    public string m_HotfixGuiFormName = "";

    public virtual void OnHotfixInit(string name, object? userData) { }

    public virtual object? GetHotfixInstance() => null;
}
