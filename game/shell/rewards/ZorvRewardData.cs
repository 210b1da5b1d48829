namespace Arrow;

/// <summary>An amount of one prop or currency. One that names no PropInfo row is worth nothing.</summary>
public sealed class ZorvRewardData
{
    private ZorvPropInfo? mPropInfo;

    public ZorvRewardData() { }

    public ZorvRewardData(int pid, int count, int id = 0) => RewardData(pid, count, id);

    /// <summary>The Id of its PropInfo row.</summary>
    public int Pid { get; set; }

    public int Count { get; set; }

    /// <summary>Travels with the reward for the screens' sake; granting ignores it.</summary>
    public int Id { get; set; }

    public void RewardData(int p, int c, int i) => (Pid, Count, Id) = (p, c, i);

    public ZorvPropInfo? PropInfo() => mPropInfo ??= ZorvCommonService.Instance.GetPropInfoById(Pid);

    /// <summary>Grants it, <paramref name="mul"/> times over.</summary>
    public void Add(UIFormId formid, int mul = 1) => Change(formid, Count * mul);

    /// <summary>Spends it, divided by the whole part of <paramref name="mul"/>.</summary>
    public void Cost(UIFormId formid, float mul = 1) => Change(formid, -(Count / Math.Max(1, (int)mul)));

    public bool CheckCost() =>
        PropInfo() is { } prop && ZorvPlayerService.Instance.CheckIsCost(Count, (PropEnumType)prop.PropEnum);

    private void Change(UIFormId form, int count)
    {
        if (PropInfo() is { } prop) ZorvPlayerService.Instance.AddProp((PropEnumType)prop.PropEnum, count, $"{form}");
    }
}
