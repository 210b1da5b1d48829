namespace Arrow;

/// <summary>A bundle of rewards, from a CommonRewardInfo row or from one JSON list.</summary>
public sealed class ZorvRewardSerializeData
{
    public ZorvRewardSerializeData(ZorvCommonRewardInfo info)
    {
        mInfo = info;
        RewardLists = SerializeInfoReward(info);
        RewardList = [.. RewardLists.SelectMany(list => list)];
    }

    public ZorvRewardSerializeData(string? JsonReward) => RewardList = [.. Read(JsonReward)];

    public ZorvCommonRewardInfo? mInfo { get; }

    /// <summary>Every reward, in order.</summary>
    public List<ZorvRewardData> RewardList { get; }

    /// <summary>One array for each cell of the row that is not empty; null for a bundle made from a text.</summary>
    public List<ZorvRewardData[]>? RewardLists { get; }

    public void AddReward(UIFormId formid, int mul = 1)
    {
        foreach (var reward in RewardList) reward.Add(formid, mul);
    }

    public void CostReward(UIFormId formid)
    {
        foreach (var reward in RewardList) reward.Cost(formid);
    }

    private static List<ZorvRewardData[]> SerializeInfoReward(ZorvCommonRewardInfo info) =>
        [.. Enumerable.Range(0, info.RewardCount).Select(info.GetRewardAt).Where(cell => cell != "").Select(Read)];

    private static ZorvRewardData[] Read(string? json) => ZorvCommonService.Instance.ToRewardDara(json) ?? [];
}
