/*
 * Walks an object graph and sends it to a Utf8JsonWriter. Write picks the form from the value's
 * runtime type, and lists, maps and records call it again for their contents. Nulls in lists and
 * record members first pass through BlankFor, which may put an empty value in their place, while
 * nulls in maps are written as they are.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Pellory.Engine;

/// <summary>Writes an object graph as JSON by the rules of one flavour.</summary>
internal sealed class JsonValueWriter(Utf8JsonWriter writer, JsonFlavour flavour)
{
    /// <summary>
    /// Types of the records now being written, the innermost on top; BlankFor reads it to stop
    /// blanks from nesting without end.
    /// </summary>
    private readonly Stack<Type> openRecords = new();

    public void Write(object? value)
    {
        if (value == null)
        {
            writer.WriteNullValue();
            return;
        }

        var shape = JsonShape.Of(value.GetType(), flavour);
        switch (shape.Form)
        {
            case JsonForm.Scalar:
                WriteScalar(value);
                break;
            case JsonForm.Tree:
                ((JsonTree)value).WriteTo(writer);
                break;
            case JsonForm.List:
                WriteList((IEnumerable)value, shape.ItemType);
                break;
            case JsonForm.Map:
                WriteMap((IDictionary)value);
                break;
            default:
                WriteRecord(value, shape);
                break;
        }
    }

    private void WriteScalar(object value)
    {
        // The finite cases must come first, so that only NaN and the infinities reach the text
        // case. What is left, such as integers and enums, goes through decimal, so an enum value
        // is written as its number.
        switch (value)
        {
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case DateTime date:
                writer.WriteStringValue(date);
                break;
            case string or char or float or double:
                // JSON has no number for "not a number" and the infinities, so they travel by name.
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteNumberValue(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void WriteList(IEnumerable items, Type itemType)
    {
        writer.WriteStartArray();
        foreach (var item in items)
        {
            Write(item ?? BlankFor(itemType));
        }

        writer.WriteEndArray();
    }

    private void WriteMap(IDictionary map)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            // Unlike an enum value, an enum key is written by its member name, which ReadKey can
            // parse.
            writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
            Write(entry.Value);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// BeforeWrite runs before any member is read, so what it changes is still written. The type
    /// stays on the stack until the members are done.
    /// </summary>
    private void WriteRecord(object record, JsonShape shape)
    {
        (record as IStoredRecord)?.BeforeWrite();
        openRecords.Push(record.GetType());
        writer.WriteStartObject();
        foreach (var (name, member) in shape.Members)
        {
            writer.WritePropertyName(name);
            Write(member.Get(record) ?? BlankFor(member.Type));
        }

        writer.WriteEndObject();
        openRecords.Pop();
    }

    /// <summary>What stands for null. A record inside its own kind stays null, or blanks would not end.</summary>
    private object? BlankFor(Type type)
    {
        // If a record of type A has a null member of type A, a blank A would need another blank A
        // inside it, and so on. The whole stack is searched, so a loop from A through B back to A
        // ends too.
        if (flavour == JsonFlavour.Mapper || type.IsValueType || openRecords.Contains(type)) return null;
        if (type == typeof(string)) return "";

        var shape = JsonShape.Of(type, flavour);
        // A blank record goes back through Write, so its own null members are filled in by the
        // same rules. Maps and abstract types stay null.
        return shape.Form switch
        {
            JsonForm.List => Array.Empty<object>(),
            JsonForm.Record when !type.IsAbstract => shape.Create(),
            _ => null,
        };
    }
}
