namespace Arrow;

/// <summary>The countdown that the Winning event's screens show.</summary>
public static class PhaseClock
{
    /// <summary>
    /// Shows the time left until an end time. False once that lies a whole second back, by when the service's own tick
    /// has moved on to the next phase.
    /// </summary>
    public static bool TryShow(Text label, long endTime)
    {
        var seconds = (endTime - ZorvTimeUtils.CurrentTimeMillis()) / TimeSpan.MillisecondsPerSecond;
        if (seconds >= 0) label.Value = ZorvString.GetHourAndMinAndSec(int.CreateSaturating(seconds));
        return seconds >= 0;
    }
}
