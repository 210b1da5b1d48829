namespace Arrow;

/// <summary>The countdown that the Winning event's screens show.</summary>
public static class PhaseClock
{
    /// <summary>
    /// Shows the time left until an end time. False once that lies a whole second back, by when the service's own tick
    /// has moved on to the next phase.
    /// </summary>
    /// <param name="captionKey">The key of a caption that holds the time as {0}; empty for the time alone.</param>
    public static bool TryShow(Text label, long endTime, string captionKey = "")
    {
        var seconds = (endTime - ZorvTimeUtils.CurrentTimeMillis()) / TimeSpan.MillisecondsPerSecond;
        if (seconds < 0) return false;

        var time = ZorvString.GetHourAndMinAndSec(int.CreateSaturating(seconds));
        label.Value = captionKey == "" ? time : GameEntry.Localization.GetString(captionKey, time);
        return true;
    }
}
