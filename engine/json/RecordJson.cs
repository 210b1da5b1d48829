using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Pellory.Engine;

/// <summary>
/// JSON of plain records: public and <see cref="StoredAttribute"/> fields in declaration order, never properties or
/// maps. Null is written as a blank of its type: an empty text, an empty array, a record with its defaults.
/// </summary>
public static class RecordJson
{
    /// <summary>Compact text of one record; the empty text for null. Anything but a record gives "{}".</summary>
    public static string ToJson(object? record)
    {
        if (record == null) return "";

        var isRecord = JsonShape.Of(record.GetType(), JsonFlavour.Record).Form == JsonForm.Record;
        return isRecord ? JsonText.Write(record, JsonFlavour.Record) : "{}";
    }

    /// <inheritdoc cref="FromJson(string, Type)"/>
    public static T? FromJson<T>(string? json) => FromJson(json, typeof(T)) is T record ? record : default;

    /// <summary>A new record; null for no text. Unknown members are ignored, absent ones keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its field.</exception>
    public static object? FromJson(string? json, Type type) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonText.Read(json, type, JsonFlavour.Record);

    /// <summary>Reads a text from outside, answering false where it is missing or unreadable.</summary>
    public static bool TryFromJson<T>(string? json, [NotNullWhen(true)] out T? record)
    {
        try
        {
            var read = FromJson(json, typeof(T));
            record = read is T typed ? typed : default;
            return read != null;
        }
        catch (JsonException)
        {
            record = default;
            return false;
        }
    }
}
