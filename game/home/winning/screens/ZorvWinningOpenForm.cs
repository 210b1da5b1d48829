/*
 * Picks one of three views by the service's phase and shows it with a clock for that phase's end.
 * When the clock runs out, RefreshView reads the phase again, so a waiting form turns into one
 * that can be joined. Join shows a spinner for a tuned time, then closes the form and has the
 * service start the run.
 */
namespace Arrow;

/// <summary>
/// The door to the Winning event: it lets the player join, or counts down to the next run. Its clock says what it
/// counts, since the time left to join is not the time that a run lasts.
/// </summary>
public sealed class ZorvWinningOpenForm : GuiForm
{
    private const float SpinnerDegreesPerSecond = -200;

    private static readonly View Open = new(
        "Winning_Open_Title", "Winning_Open_Desc", "Winning_JoinWithin", 1, -331, CanJoin: true);

    private static readonly View Lost = new(
        "Winning_Fail_Title", "Winning_Fail_Desc", "Winning_StartsIn", 1.3f, -635, CanJoin: false);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Lost,
    /// which it copies.
    /// </summary>
    private static readonly View Won = Lost with { HintKey = "Winning_Win_Desc" };

    [Authored] private SceneObject mTimesBox = null!;
    [Authored] private Text mTimes = null!;
    [Authored] private Button mButton_OK = null!;
    [Authored] private Button mButton_Close = null!;
    [Authored] private SceneObject mLoadingImage = null!;
    [Authored] private SceneObject StartImg = null!;
    private long Duration_EndTime;
    private string mClockKey = "";
    [Authored] private ZorvUILocalization mHintDesc = null!;
    [Authored] private ZorvUILocalization mTitleDesc = null!;

    private static ZorvWinningService Race => ZorvWinningService.Instance;

    /// <summary>
    /// The spinner's active state is the only record that a join is under way.
    /// </summary>
    private bool IsJoining => mLoadingImage.ActiveSelf;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mButton_OK.Clicked += Join;
        mButton_Close.OnClick(CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvCommonTimeManager.Ins.AddActionList(UpdataTimes);
        RefreshView();
        StartImg.SetActive(true);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        ZorvCommonTimeManager.Ins.RemoveActionList(UpdataTimes);
        base.OnClose(isShutdown, userData);
    }

    protected override void OnFrame()
    {
        if (mLoadingImage is { ActiveSelf: true }) mLoadingImage.Angle += SpinnerDegreesPerSecond * Clock.Delta;
    }

    private void RefreshView()
    {
        // Phases other than Fail and End get the Open view, so Join checks for None itself.
        var view = Race.Phase switch
        {
            WinningActivityStatus.Fail => Lost,
            WinningActivityStatus.End => Won,
            _ => Open,
        };
        ShowJoining(false);
        // Must follow ShowJoining(false), which turns the button on whatever the view says.
        mButton_OK.Node.SetActive(view.CanJoin);
        mTitleDesc.SetKey(view.TitleKey);
        mHintDesc.SetKey(view.HintKey, Race.RunHours);
        mTimesBox.SetScale(view.ClockScale);
        // Only the height changes with the view; the authored X and Z are kept.
        mTimesBox.LocalPosition = mTimesBox.LocalPosition with { Y = view.ClockY };
        Duration_EndTime = Race.WinningData.Duration_EndTime;
        mClockKey = view.ClockKey;
        PhaseClock.TryShow(mTimes, Duration_EndTime, mClockKey);
        ZorvAnalyticsService.Instance.SendPopStageEvent(
            view.CanJoin ? "activity_millrace_start" : "activity_millrace_wait");
    }

    private void UpdataTimes()
    {
        // The clock rests during a join, since a refresh then would hide the spinner and bring the
        // buttons back.
        if (!IsJoining && !PhaseClock.TryShow(mTimes, Duration_EndTime, mClockKey)) RefreshView();
    }

    private void Join()
    {
        if (Race.Phase != WinningActivityStatus.None) return;

        ShowJoining(true);
        // The phase stays None until the wait is over, and SendStartMatch then opens the match
        // form.
        StartRoutine(OpenWait(ZorvCommonService.Instance.GetFloatCommonValue("WinningMatch_time"), () =>
        {
            CloseAnimated();
            Race.SendStartMatch();
        }));
    }

    private void ShowJoining(bool isJoining)
    {
        mLoadingImage.SetActive(isJoining);
        mButton_OK.Node.SetActive(!isJoining);
        // With both buttons hidden, the player can neither join twice nor close the form during
        // the wait.
        mButton_Close.Node.SetActive(!isJoining);
        mTimesBox.SetActive(!isJoining);
    }

    private sealed record View(
        string TitleKey, string HintKey, string ClockKey, float ClockScale, float ClockY, bool CanJoin);
}
