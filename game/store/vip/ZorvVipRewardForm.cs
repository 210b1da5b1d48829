/*
 * Presents the granted photos and VIP card when it opens, reading both from the payload and
 * granting nothing itself.
 */
namespace Arrow;

/// <summary>Shows what VIP plus has granted. Its payload is a <see cref="VipRewardData"/>.</summary>
public sealed class ZorvVipRewardForm : GuiForm
{
    [Authored] private SceneObject PhotoBox = null!;
    [Authored] private ZorvCommonShowGirl CommonShowGiridMask = null!;
    [Authored] private Text mTxt_Count = null!;
    [Authored] private Image VipCard = null!;
    [Authored] private Button Button_Close = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Button_Close.OnClick(CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A missing or foreign payload becomes an empty reward: the photo box and the card are
        // hidden and the count reads X0.
        var reward = userData as VipRewardData ?? new VipRewardData();
        GameEntry.Sound.PlaySound(SoundId.Reward);

        PhotoBox.SetActive(reward.PhotoData.Count > 0);
        CommonShowGiridMask.SetData(reward.PhotoData.FirstOrDefault(), this);
        mTxt_Count.Value = $"X{reward.PhotoData.Count}";

        VipCard.Node.SetActive(reward.VipCard is not null);
        if (reward.VipCard is not { } card) return;

        // The card's VipType picks the sprite, so type 3 needs one named ui_Vip_icon_Card3 in the
        // atlas.
        var sprite = $"ui_Vip_icon_Card{card.VipType}";
        UIUtils.ReplaceImageSpriteAsset(this, VipCard, ZorvVipPrivilegesItem.Atlas, sprite, setNativeSize: true);
    }
}
