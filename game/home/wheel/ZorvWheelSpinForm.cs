/*
 * Runs a spin from tap to prize. UpdateSpin decides whether a tap spends a ticket or free spin or
 * asks for an advert; either way StartRotate draws the row, turns the wheel and ends in
 * GiveReward, which pays and refreshes. ZorvWheelSpinService keeps the counts, odds and payment,
 * while this form keeps the drawn sector and isRotate, which marks a prize still owed. Closing or
 * quitting during a turn pays it through PayUnfinishedSpin.
 */
using static Arrow.ArrowConstant.Notification;
using static Arrow.ZorvWheelSpinService;

namespace Arrow;

/// <summary>The lucky wheel. A spin draws its prize first, then turns the wheel onto it and pays.</summary>
public sealed class ZorvWheelSpinForm : GuiForm
{
    private const float SpinSeconds = 3;
    private const float SectorDegrees = 360f / SectorCount;

    /// <summary>Six clockwise turns and a sector, of which each step of the selected index takes a sector off.</summary>
    private const float LongestTurn = -6 * 360 - SectorDegrees;

    private const int AdvertIcon = 0;
    private const int TicketIcon = 1;

    [Authored] private ZorvCommonTopCurrency mCommonTopCurrency = null!;
    [Authored] private Button mBtn_Close = null!;
    [Authored] private Button mBtn_Spin = null!;
    private bool isRotate;
    private SpinState mSpinState;

    // The prizes of the wheel's SectorCount sectors, clockwise from the pointer.
    [Authored] private ZorvCommonPropAndAmount[] mWheelItems = [];
    [Authored] private SceneObject mTransform_ItemGroups = null!;

    /// <summary>The sector after the drawn one.</summary>
    private int mSelectedIndex = 1;

    [Authored] private ZorvImageList mAdIcon = null!;
    [Authored] private ZorvUILocalization mRemainingText = null!;

    private enum SpinState
    {
        SpinState_Null,
        SpinState_Normal,
        SpinState_Ad,
    }

    private static ZorvWheelSpinService Wheel => ZorvWheelSpinService.Instance;

    /// <summary>
    /// Undoes the step that StartRotate adds: 4 gives (4 + 9) % 10 = 3, and 0 gives 9. Adding
    /// SectorCount - 1 instead of subtracting 1 keeps the result from going negative.
    /// </summary>
    private int DrawnRow => (mSelectedIndex + SectorCount - 1) % SectorCount;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(CloseAnimated);
        mBtn_Spin.OnClick(OnClick_Spin, accepts: () => !isRotate);
        Node.Listen(Common_EventId, Common_RefreshMidnight, UpdateSpin);
        Node.Listen(Common_EventId, Common_RefreshData, UpdateSpin);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mCommonTopCurrency.SetTypeList([PropEnumType.Gold], this);
        mBtn_Close.Node.SetActive(true);
        UpdateSpin();
        ShowReward();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        PayUnfinishedSpin();
        base.OnClose(isShutdown, userData);
    }

    protected override void OnAppQuit() => PayUnfinishedSpin();

    private void ShowReward()
    {
        // Stops at the shorter of wheel and table, since PrizeOf indexes TurnInfos directly.
        for (var i = 0; i < Math.Min(SectorCount, Wheel.TurnInfos.Count); i++)
        {
            mWheelItems[i].SetRewardObj(Wheel.PrizeOf(i)?.RewardList.FirstOrDefault(), Node.Name);
        }
    }

    private void UpdateSpin()
    {
        // Renewed first, so that the counts read below are not those of a day that is over.
        Wheel.RenewForToday();
        var hasSpins = Wheel.SpinsLeft > 0;
        mSpinState = hasSpins ? SpinState.SpinState_Normal
            : Wheel.AdvertsLeft > 0 ? SpinState.SpinState_Ad
            : SpinState.SpinState_Null;

        mAdIcon.Node.SetActive(Wheel.WheelSpinD.SpinCount <= 0);
        mAdIcon.SetIndex(hasSpins ? TicketIcon : AdvertIcon);
        mRemainingText.Node.SetActive(hasSpins);
        mRemainingText.SetKey("WheelSpin.RemainTimes", Wheel.SpinsLeft);
        ShowAvailable(hasSpins
            || (Wheel.AdvertsLeft > 0 && ZorvAdService.Instance.CheckAd(AdsType.AT_RewardVideo, AdRow.Wheel)));
    }

    private void ShowAvailable(bool isAvailable) => UIUtils.SetGray(mBtn_Spin.Node, !isAvailable);

    private void OnClick_Spin()
    {
        if (mSpinState == SpinState.SpinState_Normal)
        {
            // Spent before the wheel turns, whereas an advert is counted only once it has
            // succeeded.
            Wheel.UseSpin();
            StartRotate("free");
        }
        else if (mSpinState == SpinState.SpinState_Ad)
        {
            ZorvAdService.Instance.CheckAndShowAd(AdsType.AT_RewardVideo, AdRow.Wheel, ShowAvailable, OnAdvertEnded);
        }
    }

    private void OnAdvertEnded(ZorvAdData reply)
    {
        if (reply.mStatus != CallBackStatus.CALL_SUCCESS) return;

        Wheel.AddAdCount();
        StartRotate("ads");
    }

    private void StartRotate(string reportedAs)
    {
        ZorvAnalyticsService.Instance.SendTurntable_drop(reportedAs);
        GameEntry.Sound.PlaySound(SoundId.Click);
        isRotate = true;
        mBtn_Close.Node.SetActive(false);
        mSelectedIndex = (Wheel.Draw() + 1) % SectorCount;
        // The target is reckoned from 0, but the last turn left the wheel on its prize.
        mTransform_ItemGroups.Angle = 0;
        // Row 3 gives index 4 and -2196 + 144 = -2052 degrees, 108 short of six full turns, which
        // brings the sector 108 degrees clockwise of the pointer onto it. Row 9 wraps to index 0
        // and takes the whole -2196.
        Tween.Rotate(mTransform_ItemGroups, LongestTurn + SectorDegrees * mSelectedIndex, SpinSeconds).Then(GiveReward);
    }

    private void GiveReward()
    {
        GameEntry.Sound.PlaySound(SoundId.Click);
        isRotate = false;
        mBtn_Close.Node.SetActive(true);
        // Pay returns the counts already multiplied, so the screen shows what was granted. A row
        // without a prize gives an empty list and opens no screen.
        if (Wheel.Pay(DrawnRow) is [_, ..] paid)
        {
            GameEntry.UI.OpenUIForm(UIFormId.CommonRewardForm, new CommonRewardFormData { RewardList = paid });
        }

        UpdateSpin();
    }

    // The spin has been spent, so leaving while the wheel turns must not cost its prize.
    private void PayUnfinishedSpin()
    {
        if (!isRotate) return;

        // Cleared before paying, so that a quit and a close in turn pay once.
        isRotate = false;
        // GiveReward pays without looking at isRotate, so a turn left running could pay the same
        // prize again.
        Tween.KillAll(mTransform_ItemGroups);
        Wheel.Pay(DrawnRow);
    }
}
