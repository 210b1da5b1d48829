namespace Arrow;

/// <summary>The object that a table's JSON reward list is wrapped in to be read.</summary>
public sealed class ZorvRewardDataList<T>
{
    public T[] items = [];
}

/// <summary>One entry of a JSON reward list, as it is written.</summary>
public sealed class TempRewardData
{
    public int pid;
    public int count;
    public int Id;

    private ZorvPropInfo? mPropInfo;

    public ZorvPropInfo? PropInfo() => mPropInfo ??= ZorvCommonService.Instance.GetPropInfoById(pid);
}
