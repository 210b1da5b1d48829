namespace Zorv;

/// <summary>One place on the server's leaderboard.</summary>
public class ZorvRankingData
{
    public string mId = "";
    public int mOrder;
    public string mIcon = "";
    public string mName = "";
    public int mScore;
    public int mCrossId;

    [NotStored]
    public string Id { get => mId; set => mId = value; }

    [NotStored]
    public int Order { get => mOrder; set => mOrder = value; }

    [NotStored]
    public string Icon { get => mIcon; set => mIcon = value; }

    [NotStored]
    public string NickName { get => mName; set => mName = value; }

    [NotStored]
    public int Score { get => mScore; set => mScore = value; }

    [NotStored]
    public int CrossId { get => mCrossId; set => mCrossId = value; }
}
