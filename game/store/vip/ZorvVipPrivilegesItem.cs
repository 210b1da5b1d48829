namespace Arrow;

/// <summary>One line of the VIP screen's list: a privilege, and whether the chosen kind grants it.</summary>
public sealed class ZorvVipPrivilegesItem : Component
{
    /// <summary>The row that has the daily reward shown beside its text.</summary>
    public const int DailyRewardRowId = 8;

    public const string Atlas = "Vip";
    public const string GrantedMark = "ui_Vip_icon_2_1";
    public const string WithheldMark = "ui_Vip_icon_2";

    private const float WithheldAlpha = 0.3f;

    [Authored] private Image mImage_Activate = null!;
    [Authored] private Image mImage_Icon = null!;

    /// <summary>The daily reward's coins, shown on that row alone.</summary>
    [Authored] private SceneObject mTF_Item1 = null!;

    [Authored] private ZorvCommonPropAndAmount[] mCoins = [];
    [Authored] private ZorvUILocalization mLT_Text = null!;

    private ZorvPrivilegeInfo mVipPrivilegeInfo = null!;
    private string mFormName = "";

    private AlphaGroup mCG_Group => field ??= Node.Bind<AlphaGroup>();

    public void InitData(ZorvPrivilegeInfo data, string formName)
    {
        mVipPrivilegeInfo = data;
        mFormName = formName;
        mTF_Item1.SetActive(data.Id == DailyRewardRowId);
        if ((VipPrivilegeType)data.PrivilegeType == VipPrivilegeType.VipPrivilegeType_Item_Upgrade_Cost)
        {
            mLT_Text.SetKey(data.DescId, ZorvCommonService.Instance.GetIntCommonValue("DownVideo_Vip_Limit"));
        }
        else
        {
            mLT_Text.SetKey(data.DescId);
        }
    }

    /// <summary>Due at every opening, because a form gives its sprites back as it closes.</summary>
    public void ShowPictures()
    {
        UIUtils.ReplaceImageSpriteAsset(mFormName, mImage_Icon, Atlas, mVipPrivilegeInfo.Icon, setNativeSize: true);
        if (mVipPrivilegeInfo.Id != DailyRewardRowId) return;

        var rewards = ZorvVipService.Instance.ShopData?.Rewards ?? [];
        mCoins.ShowRewards(rewards, mFormName);
    }

    public void RefreshData(int vipTypeValue)
    {
        var isGranted = mVipPrivilegeInfo.GetPrivilegeAt(Math.Max(0, vipTypeValue - 1)) != 0;
        var mark = isGranted ? GrantedMark : WithheldMark;
        UIUtils.ReplaceImageSpriteAsset(mFormName, mImage_Activate, mVipPrivilegeInfo.Module, mark);
        mCG_Group.Alpha = isGranted ? 1 : WithheldAlpha;
    }
}
