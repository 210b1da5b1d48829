namespace Arrow;

/// <summary>
/// An entrance whose caption counts down to the end of its feature's window. Every tick reads the clock, so the caption
/// is still right after the game has been minimised.
/// </summary>
public abstract class CountdownEntrance : ZorvCommonEntBase
{
    /// <summary>The caption, which shows the time left.</summary>
    [Authored] private ZorvUILocalization mTxt_Name = null!;

    private long? mEndTime;

    protected static long Now => ZorvTimeUtils.CurrentTimeMillis();

    /// <summary>Whether a day or more reads as days and hours.</summary>
    protected virtual bool ShowsDays => false;

    public override void UpdataTimes()
    {
        if (mEndTime is not { } endTime) return;

        if (Now <= endTime)
        {
            CountDownTo(endTime);
            return;
        }

        StopCountdown();
        OnTimeUp();
    }

    /// <param name="endTime">Epoch milliseconds.</param>
    protected void CountDownTo(long endTime)
    {
        mEndTime = endTime;
        var seconds = (int)Math.Clamp((endTime - Now) / TimeSpan.MillisecondsPerSecond, 0, int.MaxValue);
        mTxt_Name.SetKey("", ShowsDays && seconds >= TimeSpan.SecondsPerDay
            ? ZorvString.GetDayAndHourAndMinAndSec2(seconds, "d", "h")
            : ZorvString.GetHourAndMinAndSec(seconds));
    }

    protected void StopCountdown() => mEndTime = null;

    protected virtual void OnTimeUp() => ShowBtn();
}
