namespace Zorv;

/// <summary>An announcement from the server, which may carry a reward.</summary>
public class ZorvNoticeData
{
    public string mId = "";
    public string mContent = "";
    public string mReward = "";
    public long mDate;
    public int mIsReceive;
    public string mSignature = "";

    [NotStored]
    public string Id { get => mId; set => mId = value; }

    [NotStored]
    public string Content { get => mContent; set => mContent = value; }

    [NotStored]
    public string Reward { get => mReward; set => mReward = value; }

    [NotStored]
    public long Date { get => mDate; set => mDate = value; }

    [NotStored]
    public int IsReceive { get => mIsReceive; set => mIsReceive = value; }

    [NotStored]
    public string Signature { get => mSignature; set => mSignature = value; }
}
