namespace Arrow;

/// <summary>Fills a fixed row of reward widgets.</summary>
public static class RewardCells
{
    /// <summary>Shows the rewards in order, as far as the cells go, and hides the cells left over.</summary>
    /// <param name="owner">The name that the icons' sprites are held under.</param>
    public static void ShowRewards(
        this ZorvCommonPropAndAmount[] cells, IReadOnlyList<ZorvRewardData> rewards, string owner)
    {
        for (var i = 0; i < cells.Length; i++) cells[i].SetRewardObj(i < rewards.Count ? rewards[i] : null, owner);
    }
}
