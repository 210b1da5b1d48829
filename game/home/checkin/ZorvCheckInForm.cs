/*
 * Runs the check-in popup, from checking its tables to claiming today's reward. OnOpen gives each
 * day's item its number and then sets the buttons and the hint by whether a claim is open. Both
 * buttons end in Claim, the plain one directly and the double one only after an advert reports
 * success. Claim records the claim in ZorvCheckInService, passes it to the day's item, refreshes
 * the form and closes it after a short delay.
 */
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The seven days of the check-in. Today's bundle is claimed as it is, or doubled for an advert.</summary>
public sealed class ZorvCheckInForm : GuiForm
{
    private const float LockSeconds = 1;
    private const float CloseDelaySeconds = 0.8f;

    [Authored] private Button mBtn_Double = null!;
    [Authored] private Button mBtn_Claim = null!;
    [Authored] private Button mBtn_Close = null!;

    // The days of the cycle, DaysInCycle of them, in their order.
    [Authored] private ZorvCheckInItem[] mSign7DayItemScriptArray = [];
    [Authored] private ZorvCommonTopCurrency mCommonTopCurrency = null!;
    [Authored] private ZorvUILocalization mHint = null!;
    private bool misGray;

    private static ZorvCheckInService CheckIn => ZorvCheckInService.Instance;

    public void RefreshSignState()
    {
        SetGray(!CheckIn.InitRedPoint());
        mHint.SetKey(misGray ? "Sign7Day.Tomorrow" : "Sign7Day.Hint");
        ZorvNotification.Push(this, CheckIn_EventId, CheckIn_RefreshData);
    }

    public void SetGray(bool isGray)
    {
        misGray = isGray;
        UIUtils.SetGray(mBtn_Double.Node, isGray);
        UIUtils.SetGray(mBtn_Claim.Node, isGray);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Double.OnClick(OnClick_Double, accepts: () => !misGray);
        mBtn_Claim.OnClick(OnClick_Claim, accepts: () => !misGray);
        mBtn_Close.OnClick(CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (!HasEveryDay())
        {
            ZorvDebug.Error("The check-in's tables lack a day or its rewards: the check-in stays shut.");
            CloseForm();
            return;
        }

        foreach (var (index, item) in mSign7DayItemScriptArray.Index()) item.SetData(index + 1, this);
        RefreshSignState();
        mCommonTopCurrency.SetTypeList([PropEnumType.Gold], this);
        ZorvAnalyticsService.Instance.SendPopStageEvent("popup_daily");
        ZorvAnalyticsService.Instance.SendEnterStageEvent("signin");
    }

    /// <summary>
    /// Stops at the first day with no table row or with rewards that come back null, so that OnOpen
    /// closes the form before any item is given data.
    /// </summary>
    private static bool HasEveryDay()
    {
        for (var day = 1; day <= ZorvCheckInService.DaysInCycle; day++)
        {
            if (GameTables.Row<ZorvDailyRewardInfo>(day) is not { } info) return false;
            if (ZorvCommonService.Instance.RewardSerializeData(info.Rewards) == null) return false;
        }

        return true;
    }

    /// <summary>
    /// Both claim buttons share this lock, so a press on either one blocks the other for
    /// LockSeconds too.
    /// </summary>
    private bool TryLock()
    {
        if (IsLock) return false;

        Lock(LockSeconds);
        return true;
    }

    private void OnClick_Claim()
    {
        if (TryLock()) Claim(isDouble: false);
    }

    private void OnClick_Double()
    {
        if (!TryLock() || !CheckIn.InitRedPoint()) return;

        ZorvAdService.Instance.CheckAndShowAd(
            AdsType.AT_RewardVideo, AdRow.CheckIn, isReady => UIUtils.SetGray(mBtn_Double.Node, !isReady),
            OnAdvertEnded);
    }

    private void OnAdvertEnded(ZorvAdData reply)
    {
        if (reply.mStatus == CallBackStatus.CALL_SUCCESS) Claim(isDouble: true);
    }

    private void Claim(bool isDouble)
    {
        // Asked again here because an advert can outlast the one-second lock, and a plain claim
        // may have gone through meanwhile.
        if (!CheckIn.InitRedPoint()) return;

        CheckIn.Receive();
        // Days count from 1 and the array from 0, so day 3 is the item at index 2.
        mSign7DayItemScriptArray[CheckIn.GetSignDay() - 1].Receive(isDouble);
        RefreshSignState();
        // The form may have been closed while the advert ran; the reward still counts, but there
        // is nothing left to close.
        if (Form.IsOpen) StartRoutine(OpenWait(CloseDelaySeconds, CloseAnimated));
    }
}
