namespace Arrow;

/// <summary>The bar at the top of a form: the player's balances, the settings button and the tester's button.</summary>
public sealed class ZorvCommonTopCurrency : Component
{
    private Button mBtn_GM = null!;

    public ZorvCurrencyNode mCurrencyNode => field ??= Node.Bind<ZorvCurrencyNode>("CurrencyNode");

    /// <summary>Shows up to three kinds, in this order. A form calls it whenever it opens.</summary>
    public void SetTypeList(PropEnumType[] list, GuiForm form) => mCurrencyNode.SetTypeList(list, form);

    protected override void OnWake()
    {
        mBtn_GM = Node.OnClick("Button_GM", OnClick_GM);
        Node.OnClick("Button_Setting", OnClick_SeZorvtting, () => ZorvCommonService.Instance.IsTouchEndSimple());
    }

    protected override void OnStart() => mBtn_GM.Node.SetActive(ZorvGameEntryBase.ZorvConfig.IsGM);

    private static void OnClick_GM() => ZorvGameEntryBase.UI.OpenUIForm(UIFormId.GMForm);

    private static void OnClick_SeZorvtting() => ZorvGameEntryBase.UI.OpenUIForm(UIFormId.SettingForm);
}
