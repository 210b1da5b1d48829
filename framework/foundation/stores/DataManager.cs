namespace Zorv;

/// <summary>The objects that are saved when the app pauses or quits.</summary>
public class DataManager
{
    public static DataManager Instance => PerRun<DataManager>.Value;

    public List<IData> datas { get; } = [];
}
