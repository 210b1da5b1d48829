namespace Pellory.Runtime;

/// <summary>The converter behind <see cref="RuntimeJson"/>, which the scene chooses by class name.</summary>
public interface IJsonHelper
{
    string ToJson(object? obj);

    T? ToObject<T>(string json);

    object? ToObject(Type objectType, string json);
}
