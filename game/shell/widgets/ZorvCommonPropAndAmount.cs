namespace Arrow;

/// <summary>
/// The icon of a prop or currency with its amount, for any list of rewards or prices. Every "AssetsName" is the name
/// that the icon's sprite is held under: usually that of the form's node.
/// </summary>
public sealed class ZorvCommonPropAndAmount : Component
{
    /// <summary>What usually stands before an amount.</summary>
    public const string Times = "x";

    /// <summary>The prop's picture.</summary>
    [Authored] public Image mIcon { get; private set; } = null!;

    /// <summary>The amount, where the widget shows one.</summary>
    [Authored] private Text? mCountText = null;

    /// <summary>Marks of a reward's grade, all hidden when a reward is shown.</summary>
    [Authored] private List<SceneObject> mGrade = [];

    private ZorvUILocalization? mCount;
    private string? mAssetsName;

    /// <summary>Shows the reward, or hides the widget for null.</summary>
    /// <param name="sc">Kept for callers that pass one; the layout, not the caller, scales the icon.</param>
    /// <param name="isShowElementDevelopBg">Kept for callers that pass one; this widget has no such background.</param>
    public void SetRewardObj(
        ZorvRewardData? obj, string AssetsName, string? symbol = Times, float sc = 1, bool setNativeSize = false,
        bool isShowElementDevelopBg = false)
    {
        mAssetsName = AssetsName;
        Node.SetActive(obj != null);
        if (obj != null) SetProp(obj, obj.Count, AssetsName, symbol, sc, setNativeSize);
    }

    /// <summary>Shows only the reward's amount, or hides the widget for null. The icon is left as it is.</summary>
    public void SetRewardAmount(
        ZorvRewardData? obj, string AssetsName, string? symbol = Times, float sc = 1, bool setNativeSize = false,
        bool isShowElementDevelopBg = false)
    {
        mAssetsName = AssetsName;
        Node.SetActive(obj != null);
        if (obj != null) SetCount(obj.Count, symbol);
    }

    /// <summary>Shows the reward's prop with another amount. A reward that names no prop changes nothing.</summary>
    public void SetProp(
        ZorvRewardData obj, int Count, string AssetsName, string? symbol = Times, float sc = 1,
        bool setNativeSize = false, bool isShowElementDevelopBg = false)
    {
        mAssetsName = AssetsName;
        if (obj.PropInfo() is not { } info) return;

        InitNode();
        foreach (var mark in mGrade) mark.SetActive(false);
        SetProp(info, Count, AssetsName, symbol, sc, setNativeSize);
    }

    /// <summary>Coins and diamonds show a pile that suits the amount. The layout, not "sc", scales the icon.</summary>
    public void SetProp(
        ZorvPropInfo? Propinfo, int Count, string AssetsName, string? symbol = Times, float sc = 1,
        bool setNativeSize = false)
    {
        mAssetsName = AssetsName;
        if (Propinfo != null)
        {
            var sprite = SpriteOf(Propinfo, Count);
            UIUtils.ReplaceImageSpriteAsset(AssetsName, mIcon, Propinfo.Module, sprite, setNativeSize);
        }

        SetCount(Count, symbol);
    }

    public void SetImageAndCount(
        int count, string imgName, string AssetsName, string Module, bool setNativeSize = false)
    {
        mAssetsName = AssetsName;
        UIUtils.ReplaceImageSpriteAsset(AssetsName, mIcon, Module, imgName, setNativeSize);
        SetCount(count, Times);
    }

    public void SetCount(int count, string? symbol = Times)
    {
        InitNode();
        var text = TextFormatter.Format("{0}{1}", symbol, count);
        if (mCount != null) mCount.SetKey("", text);
        else mCountText?.Value = text;
    }

    /// <summary>Shows a dictionary text in place of the amount.</summary>
    public void SetCount(string key)
    {
        InitNode();
        mCount?.SetKey(key);
    }

    /// <summary>Finds the label of the amount. It runs on demand, because a hidden widget has not woken.</summary>
    public void InitNode() => mCount ??= mCountText?.Node.Get<ZorvUILocalization>();

    protected override void OnDestroyed()
    {
        if (mAssetsName != null) UIUtils.UnloadDependencyObjFromAsset(mAssetsName);
    }

    private static string SpriteOf(ZorvPropInfo info, int count) => (PropEnumType)info.PropEnum switch
    {
        (PropEnumType.Gold or PropEnumType.Diamond) and var kind =>
            ZorvCommonService.Instance.GetCurrencyIcon(kind, count),
        _ => string.IsNullOrEmpty(info.BigIcon) ? info.Icon : info.BigIcon,
    };
}
