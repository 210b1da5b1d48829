/*
 * Shows the icon and the amount of one prop that the player holds. SetCommonCurrencyType chooses
 * the prop and must run before a balance can appear; from then on ShowView writes the amount anew
 * when the cell is enabled or Common_RefreshData is announced. The amount is read from the player
 * service each time, not kept here.
 */
using System.Globalization;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>One live balance. While its plus sign shows, a tap on it opens the shop dialog.</summary>
public sealed class ZorvCurrencyCell : Component
{
    private const float CountHeight = 76;

    private static readonly (float Width, float X) CountBesidePlus = (145, -8.5f);
    private static readonly (float Width, float X) CountAlone = (195, 18.5f);

    /// <summary>Where the count stands; the cell chooses only the x.</summary>
    [Authored] private Vector2 mAnchoredPos;

    [Authored] public Image mImage_Icon { get; private set; } = null!;
    [Authored] private Text CountText = null!;
    [Authored] private SceneObject mImg_Puls = null!;
    private ZorvPropInfo? mPropInfo;

    /// <summary>
    /// Read afresh at each use: switching the plus sign affects the next tap, but the count moves
    /// only when SetCommonCurrencyType runs again.
    /// </summary>
    private bool HasPlus => mImg_Puls.ActiveSelf;

    /// <param name="type">A <see cref="PropEnumType"/>; one that has no row hides the cell.</param>
    public void SetCommonCurrencyType(int type, ZorvGuiFormBase formBase)
    {
        var info = ZorvCommonService.Instance.GetPropInfoByType(type);
        Node.SetActive(info != null);
        if (info != null)
        {
            mPropInfo = info;
            UIUtils.ReplaceImageSpriteAsset(formBase, mImage_Icon, info.Module, info.Icon);
        }

        PlaceCount();
        // Needed after mPropInfo changes, so that the new kind's balance replaces the old one. For
        // a type without a row, mPropInfo keeps its earlier value.
        ShowView();
    }

    public void ShowView()
    {
        if (mPropInfo == null) return;

        var held = ZorvPlayerService.Instance.GetProp((PropEnumType)mPropInfo.PropEnum);
        CountText.Value = held.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnWake()
    {
        Node.Bind<Button>().OnClick(OnClick_OpenForm, () => ZorvCommonService.Instance.IsTouchEndSimple() && HasPlus);
        Node.Listen(Common_EventId, Common_RefreshData, ShowView);
    }

    protected override void OnEnabled() => ShowView();

    private static void OnClick_OpenForm() => ZorvGameEntryBase.UI.OpenUIForm(UIFormId.ShopDialogForm);

    private void PlaceCount()
    {
        var (width, x) = HasPlus ? CountBesidePlus : CountAlone;
        mAnchoredPos.X = x;
        CountText.Node.SizeDelta = new Vector2(width, CountHeight);
        CountText.Node.AnchoredPosition = mAnchoredPos;
    }
}
