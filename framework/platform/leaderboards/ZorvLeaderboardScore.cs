namespace Zorv;

/// <summary>One player's place on a leaderboard of the host.</summary>
public class ZorvLeaderboardScore : ZorvModelBase
{
    public int status;
    public string playerId = "";
    public string callBackName = "";
    public string displayRank = "";
    public string displayScore = "";
    public long rank;
    public long rawScore;
    public string scoreTag = "";
    public long timestampMillis;
    public string scoreHolderDisplayName = "";
}
