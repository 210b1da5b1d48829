namespace Zorv;

/// <summary>The shell of a form whose behaviour would come from a hot-update script.</summary>
public abstract class ZorvGuiFormHBase : ZorvGuiFormBase
{
    private string? m_HotfixGuiFormName;

    /// <summary>The script's type name with its namespace; known after the init hook.</summary>
    protected string? HotfixTypeName { get; private set; }

    /// <summary>Takes over the open form on this node from the logic that it was opened with. Works once.</summary>
    public void OnHotfixInit(string hotfixGuiFormName, object? userData)
    {
        if (!string.IsNullOrEmpty(m_HotfixGuiFormName)) return;

        m_HotfixGuiFormName = hotfixGuiFormName;
        var form = Node.Get<FormLogic>()!.Form;
        form.Logic = this;
        OnInit(userData);
        OnOpen(userData);
        ZorvGameEntryBase.UI.Refocus(form);
    }

    /// <summary>Always null: this build runs no scripts.</summary>
    public object? GetHotfixInstance() => null;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var custom = ZorvGameEntryBase.ZorvConfig.CustomDic;
        var space = custom.GetValueOrDefault(ZorvConstant.Config.CustomHNameSpace)?.StrValue;
        HotfixTypeName = $"{space}.{m_HotfixGuiFormName}";
    }
}
