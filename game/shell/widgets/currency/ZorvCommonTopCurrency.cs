namespace Arrow;

/// <summary>
/// The bar at the top of a form: the player's balances, the settings button and the tester's button. Only the bar of
/// the topmost form shows, so a dialog's bar never stands over the dimmed one of the screen beneath.
/// </summary>
public sealed class ZorvCommonTopCurrency : Component
{
    private static List<ZorvCommonTopCurrency> sShown => PerRun<List<ZorvCommonTopCurrency>>.Value;

    [Authored] private Button mBtn_GM = null!;
    [Authored] private Button mBtn_Setting = null!;
    private AlphaGroup mGroup = null!;
    private ZorvGuiFormBase? mForm;
    private SceneObject? mRoot;

    [Authored] public ZorvCurrencyNode mCurrencyNode { get; private set; } = null!;

    /// <summary>Shows up to three kinds, in this order. A form calls it whenever it opens.</summary>
    public void SetTypeList(PropEnumType[] list, GuiForm form)
    {
        mForm = form;
        mCurrencyNode.SetTypeList(list, form);
    }

    protected override void OnWake()
    {
        mBtn_GM.OnClick(OnClick_GM);
        mBtn_Setting.OnClick(OnClick_SeZorvtting, () => ZorvCommonService.Instance.IsTouchEndSimple());
        mGroup = Node.GetOrAdd<AlphaGroup>();
    }

    protected override void OnStart() => mBtn_GM.Node.SetActive(ZorvGameEntryBase.ZorvConfig.IsGM);

    protected override void OnEnabled()
    {
        mForm ??= Node.GetInParent<ZorvGuiFormBase>();
        mRoot = RootOf(Node);
        sShown.Add(this);
    }

    protected override void OnDisabled() => sShown.Remove(this);

    protected override void OnLateFrame()
    {
        var depth = mForm?.Depth ?? 0;
        var covered = false;
        for (var i = sShown.Count - 1; i >= 0; i--)
        {
            // A bar of a scene that was torn down without closing its forms is forgotten.
            if (sShown[i].mRoot != mRoot) sShown.RemoveAt(i);
            else covered |= (sShown[i].mForm?.Depth ?? 0) > depth;
        }

        mGroup.Alpha = covered ? 0 : 1;
        mGroup.BlocksHits = !covered;
    }

    private static SceneObject RootOf(SceneObject node)
    {
        while (node.Parent is { } parent) node = parent;
        return node;
    }

    private static void OnClick_GM() => ZorvGameEntryBase.UI.OpenUIForm(UIFormId.GMForm);

    private static void OnClick_SeZorvtting() => ZorvGameEntryBase.UI.OpenUIForm(UIFormId.SettingForm);
}
