namespace Arrow;

/// <summary>Keeps the store-review flag that the remote configuration can switch.</summary>
public sealed class ZorvReviewService : ZorvInstance<ZorvReviewService>
{
    private const string StorageKey = "ZorvReviewKey";
    private const string RemoteKey = "review";

    private ZorvReviewData mReviewData = new() { mIsReview = true };

    /// <summary>Whether screens show their review content. This build has none, whatever the stored flag says.</summary>
    public bool isReview => false;

    public override void InitData()
    {
        if (StoredRecords.Load<ZorvReviewData>(StorageKey) is { } stored) mReviewData = stored;
        else SaveData();
    }

    /// <summary>The stored flag, after it has followed the remote entry if there is one.</summary>
    public bool CheckReview()
    {
        if (ZorvGameEntryBase.ZorvConfig.RemoteConfigDic.TryGetValue(RemoteKey, out var remote)) SetReview(remote.Bool);
        return mReviewData.mIsReview;
    }

    public void SetReview(bool isReview)
    {
        if (mReviewData.mIsReview == isReview) return;

        mReviewData.mIsReview = isReview;
        SaveData();
    }

    public void SaveData() => StoredRecords.Save(StorageKey, mReviewData);
}

/// <summary>The stored review flag.</summary>
public sealed class ZorvReviewData
{
    public bool mIsReview;
}
