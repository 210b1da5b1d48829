namespace Zorv;

/// <summary>A score to send to the server's leaderboard.</summary>
public class UploadScoreData
{
    public int mScore;
    public int mCrossId;
    public int mType;

    [NotStored]
    public int Score { get => mScore; set => mScore = value; }

    [NotStored]
    public int CrossId { get => mCrossId; set => mCrossId = value; }

    [NotStored]
    public int Type { get => mType; set => mType = value; }
}
