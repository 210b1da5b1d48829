namespace Zorv;

/// <summary>Answers the runtime's JSON requests with the object mapper.</summary>
public class ZorvMapperJsonHelper : IJsonHelper
{
    public string ToJson(object? obj) => JsonObjectMapper.ToJson(obj);

    public T? ToObject<T>(string json) => JsonObjectMapper.FromJson<T>(json);

    /// <summary>Not supported: records are read through the typed form.</summary>
    public object? ToObject(Type objectType, string json) =>
        throw new NotSupportedException("ToObject(Type objectType, string json)");
}
