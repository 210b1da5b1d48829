/*
 * Turns a parsed JSON element into a value of a requested type. Read asks JsonShape for the type's
 * form, pairs it with the element's kind and passes both to the method for that form. Lists, maps
 * and records call Read again for what they hold, so the calls nest as deep as the JSON. The
 * flavour is the only state; it decides how fractions and nulls in records are treated.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Pellory.Engine;

/// <summary>Builds an object graph from parsed JSON by the rules of one flavour.</summary>
internal readonly struct JsonValueReader(JsonFlavour flavour)
{
    public object? Read(JsonElement element, Type type)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        // Null passes for reference types and for int?, but a plain int goes on to ReadScalar,
        // where the getter throws and a misfit results.
        if (element.ValueKind == JsonValueKind.Null && (nullable != null || !type.IsValueType)) return null;

        type = nullable ?? type;
        var shape = JsonShape.Of(type, flavour);
        return (shape.Form, element.ValueKind) switch
        {
            (JsonForm.Scalar, _) => ReadScalar(element, type),
            (JsonForm.Tree, _) => JsonTree.From(element),
            (JsonForm.Loose, _) => ReadLoose(element),
            (JsonForm.List, JsonValueKind.Array) => ReadList(element, type, shape),
            (JsonForm.Map, JsonValueKind.Object) => ReadMap(element, shape),
            (JsonForm.Record, JsonValueKind.Object) => ReadRecord(element, shape),
            _ => throw Misfit(element, type),
        };
    }

    private static JsonException Misfit(JsonElement element, Type type, Exception? cause = null) =>
        new($"A JSON value of kind {element.ValueKind} does not fit {type.Name}.", cause);

    private object ReadScalar(JsonElement element, Type type)
    {
        try
        {
            // An enum has the type code of its underlying type, so it is read as a number, even
            // one that no member has.
            var value = ReadPrimitive(element, Type.GetTypeCode(type));
            return type.IsEnum ? Enum.ToObject(type, value) : value;
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or OverflowException)
        {
            throw Misfit(element, type, error);
        }
    }

    /// <summary>
    /// Text for a float or double must be matched before the number getters, which would throw on
    /// it; this is how "NaN" is read back. Whole numbers that the Int32 arm does not take go
    /// through decimal: 3.0 becomes 3, while 300 for a byte overflows into a misfit.
    /// </summary>
    private object ReadPrimitive(JsonElement element, TypeCode code) => code switch
    {
        TypeCode.String => element.GetString()!,
        TypeCode.Char => char.Parse(element.GetString()!),
        TypeCode.Boolean => element.GetBoolean(),
        TypeCode.DateTime => element.GetDateTime(),
        TypeCode.Single or TypeCode.Double when element.ValueKind == JsonValueKind.String =>
            Convert.ChangeType(element.GetString()!, code, CultureInfo.InvariantCulture),
        TypeCode.Single => element.GetSingle(),
        TypeCode.Double => element.GetDouble(),
        TypeCode.Decimal => element.GetDecimal(),
        TypeCode.Int32 when element.TryGetInt32(out var number) => number,
        _ => Convert.ChangeType(ReadWhole(element), code, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Under the Record flavour 2.7 becomes 2 and -2.7 becomes -2; otherwise a fraction throws,
    /// which ReadScalar reports as a misfit.
    /// </summary>
    private decimal ReadWhole(JsonElement element)
    {
        var number = element.GetDecimal();
        var whole = decimal.Truncate(number);
        return whole == number || flavour == JsonFlavour.Record
            ? whole
            : throw new FormatException("The number has a fraction.");
    }

    private object? ReadLoose(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => Read(element, typeof(Dictionary<string, object>)),
        JsonValueKind.Array => Read(element, typeof(List<object>)),
        _ => JsonTree.From(element).Value,
    };

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.MakesMembersCollections)]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = NativeBuild.KeepsAppTypes)]
    private object ReadList(JsonElement element, Type type, JsonShape shape)
    {
        var items = Array.CreateInstance(shape.ItemType, element.GetArrayLength());
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            items.SetValue(Read(item, shape.ItemType), index++);
        }

        if (type.IsArray) return items;
        if (type.IsInterface) type = typeof(List<>).MakeGenericType(shape.ItemType);
        // A collection that is no IList, such as a HashSet, needs a constructor that accepts the
        // whole array as its one argument.
        if (!type.IsAssignableTo(typeof(IList))) return Activator.CreateInstance(type, [items])!;

        // The shape is looked up again because type may have changed from an interface to a List.
        var list = (IList)JsonShape.Of(type, flavour).Create();
        foreach (var item in items)
        {
            list.Add(item);
        }

        return list;
    }

    private IDictionary ReadMap(JsonElement element, JsonShape shape)
    {
        var map = (IDictionary)shape.Create();
        foreach (var entry in element.EnumerateObject())
        {
            // Setting by key lets a repeated name replace the earlier value, where Add would
            // throw.
            map[ReadKey(entry.Name, shape.KeyType)] = Read(entry.Value, shape.ItemType);
        }

        return map;
    }

    /// <summary>
    /// Enum keys match by member name, case included, or by number, whereas enum values are read
    /// only as numbers.
    /// </summary>
    private static object ReadKey(string name, Type type)
    {
        try
        {
            return type.IsEnum ? Enum.Parse(type, name) : Convert.ChangeType(name, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is ArgumentException or FormatException or OverflowException)
        {
            throw new JsonException($"The key '{name}' does not fit {type.Name}.", error);
        }
    }

    /// <summary>
    /// Members absent from the JSON keep what Create gave them. AfterRead comes last, so it sees
    /// the members set and inner records already finished.
    /// </summary>
    private object ReadRecord(JsonElement element, JsonShape shape)
    {
        var record = shape.Create();
        foreach (var entry in element.EnumerateObject())
        {
            if (!shape.Members.TryGetValue(entry.Name, out var member) || member.Set == null) continue;
            // The member keeps its default here; other flavours hand the null to Read, which
            // throws if the member is a plain number.
            if (flavour == JsonFlavour.Record && entry.Value.ValueKind == JsonValueKind.Null) continue;

            member.Set(record, Read(entry.Value, member.Type));
        }

        (record as IStoredRecord)?.AfterRead();
        return record;
    }
}
