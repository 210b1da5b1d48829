namespace Arrow;

public sealed partial class ZorvCommonService
{
    private readonly Dictionary<int, ZorvRewardSerializeData> mCommonRewardData = [];

    /// <summary>The shared bundle of a CommonRewardInfo row, or null.</summary>
    public ZorvRewardSerializeData? RewardSerializeData(int rewardinfoid) =>
        mCommonRewardData.GetValueOrDefault(rewardinfoid);

    /// <summary>Reads a list such as [{"pid":1,"count":200}]; null for an empty or unreadable text.</summary>
    public ZorvRewardData[]? ToRewardDara(string? propJson)
    {
        if (string.IsNullOrEmpty(propJson))
        {
            ZorvDebug.Log("Reward Data NULL");
            return null;
        }

        if (!RecordJson.TryFromJson($$"""{"items":{{propJson}}}""", out ZorvRewardDataList<TempRewardData>? list))
        {
            ZorvDebug.Error($"Can not read the reward list {propJson}");
            return null;
        }

        return [.. list.items.OfType<TempRewardData>().Select(it => new ZorvRewardData(it.pid, it.count, it.Id))];
    }

    /// <summary>Adds up the rewards of each prop, in the order the props first appear.</summary>
    public List<ZorvRewardData> MergeRewardRun(IEnumerable<ZorvRewardData?>? a, IEnumerable<ZorvRewardData?>? b) =>
    [
        .. from reward in (a ?? []).Concat(b ?? []).OfType<ZorvRewardData>()
           group reward by reward.Pid into alike
           let id = alike.Select(reward => reward.Id).FirstOrDefault(id => id != 0)
           select new ZorvRewardData(alike.Key, alike.Sum(reward => reward.Count), id),
    ];

    private void BuildRewardBundles()
    {
        foreach (var row in GameTables.Rows<ZorvCommonRewardInfo>())
        {
            mCommonRewardData.TryAdd(row.Id, new ZorvRewardSerializeData(row));
        }
    }
}
