namespace Arrow;

/// <summary>The row of balances in the currency bar.</summary>
public sealed class ZorvCurrencyNode : Component
{
    [Authored] public List<ZorvCurrencyCell> mZorvCurrencyCell { get; private set; } = [];

    /// <summary>Gives each cell a kind, and hides the cells that are left over.</summary>
    public void SetTypeList(PropEnumType[] ids, GuiForm form)
    {
        for (var i = 0; i < mZorvCurrencyCell.Count; i++)
        {
            if (i < ids.Length) mZorvCurrencyCell[i].SetCommonCurrencyType((int)ids[i], form);
            else mZorvCurrencyCell[i].Node.SetActive(false);
        }
    }
}
