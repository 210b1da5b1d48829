namespace Zorv;

/// <summary>A letter in the player's mailbox on the server.</summary>
public class ZorvMail
{
    public string mId = "";
    public int mType;
    public string mContent = "";
    public string mTitle = "";
    public string mReward = "";
    public string mDate = "";
    public int mReceive;

    [NotStored]
    public string Id { get => mId; set => mId = value; }

    [NotStored]
    public int Type { get => mType; set => mType = value; }

    [NotStored]
    public string Content { get => mContent; set => mContent = value; }

    [NotStored]
    public string Title { get => mTitle; set => mTitle = value; }

    [NotStored]
    public string Reward { get => mReward; set => mReward = value; }

    [NotStored]
    public string Date { get => mDate; set => mDate = value; }

    [NotStored]
    public int Receive { get => mReceive; set => mReceive = value; }
}
