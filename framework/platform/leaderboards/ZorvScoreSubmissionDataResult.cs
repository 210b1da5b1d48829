/*
 * Holds the reply to SubmitScoreByCallBack as read by OutsideJson; a span's result stays null
 * unless the reply brings one.
 */
namespace Zorv;

/// <summary>The host's answer to a submitted score.</summary>
public class ZorvScoreSubmissionDataResult : ZorvModelBase
{
    public string callBackName = "";
    public int status;
    public string leaderboardId = "";
    public string playerId = "";
    public ZorvScoreResult? scoreResultDaily;
    public ZorvScoreResult? scoreResultWeekly;
    public ZorvScoreResult? scoreResultAllTime;
}
