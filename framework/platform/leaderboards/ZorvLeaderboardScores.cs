namespace Zorv;

/// <summary>A page of a leaderboard of the host.</summary>
public class ZorvLeaderboardScores : ZorvModelBase
{
    public string callBackName = "";
    public int status;
    public string leaderboardDisplayName = "";
    public List<ZorvLeaderboardScore> scores = [];
}
