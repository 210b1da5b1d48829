namespace Zorv;

/// <summary>The parameters of one analytics report. It is pooled, and spent once it has been tracked.</summary>
public class ZorvAnalyticsData : IPooled
{
    public JsonTree ParamData { get; } = new();

    /// <summary>The event that the bag belongs to, for the log.</summary>
    public string EventId { get; set; } = "";

    public static ZorvAnalyticsData Create()
    {
        var bag = ReferencePool.Take<ZorvAnalyticsData>();
        bag.Clear();
        return bag;
    }

    /// <summary>A bag that holds these pairs, in this order.</summary>
    public static ZorvAnalyticsData Create(params ReadOnlySpan<(string Key, JsonTree Value)> pairs)
    {
        var bag = Create();
        foreach (var (key, value) in pairs) bag.ParamData[key] = value;
        return bag;
    }

    public void SetValue(string key, int value) => ParamData[key] = value;

    public void SetValue(string key, string? value) => ParamData[key] = value;

    public void SetValue(string key, bool value) => ParamData[key] = value;

    public void SetValue(string key, double value) => ParamData[key] = value;

    public int Count() => ParamData.Count;

    public virtual void Clear()
    {
        ParamData.Clear();
        EventId = "";
    }

    public void Release() => ReferencePool.Return(this);

    /// <summary>The JSON text, which is also logged.</summary>
    public override string ToString()
    {
        var json = ParamData.ToJson();
        ZorvDebug.LogD("ZorvAnalyticsData->{0}={1}", EventId, json);
        return json;
    }
}
