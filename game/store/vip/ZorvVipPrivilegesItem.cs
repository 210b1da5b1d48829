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

    private ZorvPrivilegeInfo mVipPrivilegeInfo = null!;
    private string mFormName = "";

    private Image mImage_Activate => field ??= Node.Bind<Image>("mImage_Activate");

    private AlphaGroup mCG_Group => field ??= Node.Bind<AlphaGroup>();

    public void InitData(ZorvPrivilegeInfo data, string formName)
    {
        mVipPrivilegeInfo = data;
        mFormName = formName;
        Node.Bind("CoinsGroup").SetActive(data.Id == DailyRewardRowId);

        var label = Node.Bind<ZorvUILocalization>("mLT_Text");
        if ((VipPrivilegeType)data.PrivilegeType == VipPrivilegeType.VipPrivilegeType_Item_Upgrade_Cost)
        {
            label.SetKey(data.DescId, ZorvCommonService.Instance.GetIntCommonValue("DownVideo_Vip_Limit"));
        }
        else
        {
            label.SetKey(data.DescId);
        }
    }

    /// <summary>Due at every opening, because a form gives its sprites back as it closes.</summary>
    public void ShowPictures()
    {
        var icon = Node.Bind<Image>("mImage_Icon");
        UIUtils.ReplaceImageSpriteAsset(mFormName, icon, Atlas, mVipPrivilegeInfo.Icon, setNativeSize: true);
        if (mVipPrivilegeInfo.Id != DailyRewardRowId) return;

        var rewards = ZorvVipService.Instance.ShopData?.Rewards ?? [];
        Node.BindChildren<ZorvCommonPropAndAmount>("CoinsGroup").ShowRewards(rewards, mFormName);
    }

    public void RefreshData(int vipTypeValue)
    {
        var isGranted = mVipPrivilegeInfo.GetPrivilegeAt(Math.Max(0, vipTypeValue - 1)) != 0;
        var mark = isGranted ? GrantedMark : WithheldMark;
        UIUtils.ReplaceImageSpriteAsset(mFormName, mImage_Activate, mVipPrivilegeInfo.Module, mark);
        mCG_Group.Alpha = isGranted ? 1 : WithheldAlpha;
    }
}
