namespace Pellory.Testing;

/// <summary>Puts the object mapper behind the runtime's JSON, as the game's scene does.</summary>
public sealed class TestJsonHelper : IJsonHelper
{
    public string ToJson(object? obj) => JsonObjectMapper.ToJson(obj);

    public T? ToObject<T>(string json) => JsonObjectMapper.FromJson<T>(json);

    public object? ToObject(Type objectType, string json) => throw new NotSupportedException();
}
