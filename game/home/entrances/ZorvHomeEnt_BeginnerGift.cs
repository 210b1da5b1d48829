using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The entrance to the novice gift. During a preview it counts down unseen.</summary>
public sealed class ZorvHomeEnt_BeginnerGift : CountdownEntrance
{
    protected override (int Id, string Key)[] RedrawnBy { get; } =
    [
        (AppShop_EventId, AppShop_RefreshGift),

        // A purchase by group A sells the gift out without a rotation.
        (AppShop_EventId, AppShop_RefreshData),
        (WorldCup_EventIdD, WorldCup_RefreshData),
        (IndDay_EventIdD, IndDay_RefreshData),
    ];

    private static ZorvBeginnerService Gifts => ZorvBeginnerService.Instance;

    public override void ShowBtn()
    {
        if (Unlocks.CheckFunctionUnLock(UIFormId.BeginnerForm)
            && Gifts.GetBeginnerData() is { } gift && Gifts.IsInStock)
        {
            CountDownTo(Gifts.isActionTime() ? gift.mShowEndTime : gift.mPreviewEndTime);
            Show(Gifts.isActionTime());
        }
        else
        {
            StopCountdown();
            Show(false);
        }
    }

    public override void OnClick_OpenForm()
    {
        if (Gifts.isActionTime()) Open(UIFormId.BeginnerForm);
        else Refuse("NoviceGift_Preview_Tips");
    }
}
