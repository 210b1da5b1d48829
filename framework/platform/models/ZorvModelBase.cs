namespace Zorv;

/// <summary>Base of every record exchanged with the host or the server, and of every data-table row.</summary>
public abstract class ZorvModelBase : DataRow
{
    protected int m_Id;

    public override int Id => m_Id;

    /// <summary>The error code of a reply; 0 when there is none.</summary>
    public int ErrorCode { get; set; }

    public static T? Create<T>(string? dataStr) => ZorvClassFactory.GetClassByJsonMapper<T>(dataStr);

    public T? Deserialization<T>(string? value) => ZorvClassFactory.GetClassByName<T>(value);

    /// <summary>The model's public fields as JSON.</summary>
    public string Serialization() => RecordJson.ToJson(this);

    /// <summary>The model's public properties and fields as JSON.</summary>
    public string Serialization2() => JsonObjectMapper.ToJson(this);
}
