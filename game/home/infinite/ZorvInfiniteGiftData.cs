namespace Arrow;

/// <summary>A step on offer in the infinite gift chain: its row, and what it gives this player.</summary>
public sealed class ZorvInfiniteGiftData
{
    private readonly ZorvRewardSerializeData? mSpareRewardData;

    public ZorvInfiniteGiftData(ZorvInfiniteGiftInfo info)
    {
        Info = info;
        RewardData = new ZorvRewardSerializeData(info.Reward);
        if (info.SpareId > 0 && GameTables.Row<ZorvInfiniteGiftInfo>(info.SpareId) is { } spare)
        {
            mSpareRewardData = new ZorvRewardSerializeData(spare.Reward);
        }
    }

    public ZorvInfiniteGiftInfo Info { get; }

    public ZorvRewardSerializeData RewardData { get; }

    /// <summary>The pictures set aside for it; null unless it is a picture step.</summary>
    public List<ZorvPhotoInfoInfinityPackage>? PhotoList { get; set; }

    public InfiniteGiftBuyType BuyType => (InfiniteGiftBuyType)Info.BuyType;

    /// <summary>How many pictures a picture step promises.</summary>
    public int PhotoCount => RewardData.RewardList is [var first, ..] ? first.Count : 0;

    /// <summary>Whether enough pictures were left for it.</summary>
    public bool CheckPhotoClaimLimit() => PhotoList?.Count >= PhotoCount;

    public bool IsPhoto() => Info.IsPhoto && CheckPhotoClaimLimit();

    /// <summary>Its own reward, or the spare one, if any, once the pictures have run out.</summary>
    public ZorvRewardSerializeData? ShowRewardData() =>
        Info.IsPhoto && !CheckPhotoClaimLimit() ? mSpareRewardData : RewardData;
}

/// <summary>How a step of the chain is taken.</summary>
public enum InfiniteGiftBuyType
{
    Purchase = 1,
    Free = 2,
    Adverts = 3,
}
