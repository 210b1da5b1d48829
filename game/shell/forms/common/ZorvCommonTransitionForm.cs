using System.Collections;
using System.Globalization;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// Covers a long load with a tip and a bar. The bar runs to 90 % on its own, waits for the load, and fills; the form
/// closes once the bar is past 90 % and <see cref="TransitionForm_Close"/> has been pushed.
/// </summary>
public sealed class ZorvCommonTransitionForm : GuiForm
{
    private const int TipCount = 5;
    private const float WaitingValue = 0.9f;

    /// <summary>A double, and so a shade above <see cref="WaitingValue"/>: a waiting bar closes nothing.</summary>
    private const double ClosingValue = 0.9;

    private const float FinishSeconds = 0.5f;

    [Authored] private ZorvUILocalization mDiscTip = null!;
    [Authored] private Slider mLoadSlider = null!;
    [Authored] private Image mImg_Girl = null!;
    [Authored] private Text mTxtProgress = null!;
    private Routine? mSliderCoroutine;
    private int mCurrLoadingTime;
    private int Transition_LoadingTimeMax;
    private bool mIsCloseForm;

    /// <summary>When the bar set off, in epoch milliseconds.</summary>
    private long currtime;

    /// <summary>Set by the opener when its load is done, which cuts the wait at 90 % short.</summary>
    public bool CurrIsLoadSuss { get; set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Node.Listen(TransitionForm_EventId, TransitionForm_Close, OnCloseAsked);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mIsCloseForm = false;
        mDiscTip.SetKey($"Transition_Tips{Rng.Range(1, TipCount + 1)}");
        ShowView();
    }

    private void ShowView()
    {
        var values = ZorvCommonService.Instance;
        Transition_LoadingTimeMax = values.GetIntCommonValue("Transition_LoadingTimeMax");
        values.TryGetIntRangeCommonValue("Transition_LoadingTime", out var least, out var most);
        mCurrLoadingTime = Rng.Range(least, most);
        mImg_Girl.Color = Color.White;
        mImg_Girl.Alpha = 0;
        SliderStart();
    }

    private void SliderStart()
    {
        mSliderCoroutine?.Stop();
        mLoadSlider.Value = 0;
        mTxtProgress.Value = "0%";
        currtime = ZorvTimeUtils.CurrentTimeMillis();
        mSliderCoroutine = StartRoutine(UpdateSliderProgress());
    }

    private IEnumerator UpdateSliderProgress()
    {
        yield return RunBarTo(WaitingValue, mCurrLoadingTime);

        var giveUpTime = Clock.GameTime + Transition_LoadingTimeMax - FinishSeconds;
        while (!CurrIsLoadSuss && Clock.GameTime < giveUpTime) yield return null;
        if (CurrIsLoadSuss) yield return RunBarTo(1, FinishSeconds);

        mLoadSlider.Value = 1;
        mTxtProgress.Value = "100%";
        yield return Wait.Seconds(FinishSeconds);
        OnLoadingComplete();
    }

    private IEnumerator RunBarTo(float target, float seconds) =>
        Ramp.To(target, seconds, () => mLoadSlider.Value, ShowProgress);

    private void ShowProgress(float value)
    {
        mLoadSlider.Value = value;
        mTxtProgress.Value = value.ToString("0.00%", CultureInfo.InvariantCulture);
    }

    private void OnCloseAsked()
    {
        mIsCloseForm = true;
        OnLoadingComplete();
    }

    private void OnLoadingComplete()
    {
        ZorvDebug.Log($"====={ZorvTimeUtils.CurrentTimeMillis() - currtime}");
        if (mIsCloseForm && mLoadSlider.Value >= ClosingValue) CloseAnimated();
    }
}
