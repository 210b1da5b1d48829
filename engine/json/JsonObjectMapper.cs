using System.Text.Json;

namespace Pellory.Engine;

/// <summary>
/// JSON of any object: public properties, then public and <see cref="StoredAttribute"/> fields, by their exact
/// names. Lists are arrays, maps are objects keyed by text, enumerations are numbers and null is null.
/// </summary>
public static class JsonObjectMapper
{
    public static string ToJson(object? value) => JsonText.Write(value, JsonFlavour.Mapper);

    /// <inheritdoc cref="FromJson(string, Type)"/>
    public static T? FromJson<T>(string? json) => FromJson(json, typeof(T)) is T value ? value : default;

    /// <summary>
    /// A new object; null for no text or "null". Unknown members are ignored, absent ones keep their defaults, and a
    /// whole number of any size fills a floating member.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its member.</exception>
    public static object? FromJson(string? json, Type type) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonText.Read(json, type, JsonFlavour.Mapper);
}
