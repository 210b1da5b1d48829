namespace Arrow;

/// <summary>A bundle of rewards that other tables refer to.</summary>
public sealed class ZorvCommonRewardInfo : ZorvTableRow
{
    private (int Id, string Value)[] m_Reward = [];

    /// <summary>A JSON list such as [{"pid":1,"count":200}], where pid is a PropInfo row; may be empty.</summary>
    public string Reward0 { get; set; } = "";

    /// <summary>A second list.</summary>
    public string Reward1 { get; set; } = "";

    /// <summary>A third list.</summary>
    public string Reward2 { get; set; } = "";

    public int RewardCount => m_Reward.Length;

    public string GetReward(int id) => NumberedCells.ById(m_Reward, id, nameof(GetReward));

    public string GetRewardAt(int index) => NumberedCells.At(m_Reward, index, nameof(GetRewardAt));

    protected override void GeneratePropertyArray() => m_Reward = [(0, Reward0), (1, Reward1), (2, Reward2)];
}
