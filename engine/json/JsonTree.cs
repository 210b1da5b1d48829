using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Pellory.Engine;

/// <summary>
/// A JSON value whose shape is not known in advance. Members keep their order. Using a node as a kind it is not
/// throws <see cref="InvalidOperationException"/>.
/// </summary>
public sealed class JsonTree
{
    /// <summary>Makes an empty object.</summary>
    public JsonTree()
        : this(JsonKind.Object, new OrderedDictionary<string, JsonTree>())
    {
    }

    private JsonTree(JsonKind kind, object? value)
    {
        Kind = kind;
        Value = value;
    }

    public static JsonTree Null { get; } = new(JsonKind.Null, null);

    public JsonKind Kind { get; }

    public bool IsNull => Kind == JsonKind.Null;

    public bool IsObject => Kind == JsonKind.Object;

    public bool IsArray => Kind == JsonKind.Array;

    public bool IsString => Kind == JsonKind.String;

    public bool IsBool => Kind == JsonKind.Bool;

    public bool IsInt => Kind == JsonKind.Int;

    public bool IsLong => Kind == JsonKind.Long;

    public string AsString => As<string>(JsonKind.String);

    public bool AsBool => As<bool>(JsonKind.Bool);

    public int AsInt => As<int>(JsonKind.Int);

    public long AsLong => IsInt ? AsInt : As<long>(JsonKind.Long);

    public double AsDouble => IsInt || IsLong ? AsLong : As<double>(JsonKind.Double);

    /// <summary>An object's members, in order.</summary>
    public OrderedDictionary<string, JsonTree> Members => As<OrderedDictionary<string, JsonTree>>(JsonKind.Object);

    /// <summary>An array's items.</summary>
    public List<JsonTree> Items => As<List<JsonTree>>(JsonKind.Array);

    /// <summary>The number of members or items.</summary>
    public int Count => IsArray ? Items.Count : Members.Count;

    internal object? Value { get; }

    /// <summary>A member by name. A name set twice keeps its first place and its last value.</summary>
    public JsonTree this[string name]
    {
        get => Members[name];
        set => Members[name] = value;
    }

    public JsonTree this[int index] => Items[index];

    public static implicit operator JsonTree(string? text) => text == null ? Null : new(JsonKind.String, text);

    public static implicit operator JsonTree(bool flag) => new(JsonKind.Bool, flag);

    public static implicit operator JsonTree(int number) => new(JsonKind.Int, number);

    public static implicit operator JsonTree(long number) => new(JsonKind.Long, number);

    public static implicit operator JsonTree(double number) => new(JsonKind.Double, number);

    public static JsonTree NewArray(params IEnumerable<JsonTree> items) => new(JsonKind.Array, items.ToList());

    /// <summary>The tree of a text; null for no text or "null".</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JsonTree? Parse(string? json) => JsonObjectMapper.FromJson<JsonTree>(json);

    /// <summary>Whether this is an object with a member of that name.</summary>
    public bool Has(string name) => TryGet(name, out _);

    /// <summary>Looks a member up; false as well when this is no object.</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out JsonTree? member)
    {
        member = null;
        return IsObject && Members.TryGetValue(name, out member);
    }

    /// <summary>Empties an object or an array for reuse.</summary>
    public void Clear()
    {
        if (IsArray) Items.Clear();
        else Members.Clear();
    }

    public string ToJson() => JsonObjectMapper.ToJson(this);

    /// <summary>A string without its quotes, a flag as True or False, anything else as its JSON text.</summary>
    public override string ToString() =>
        Kind is JsonKind.Null or JsonKind.Object or JsonKind.Array
            ? ToJson()
            : Convert.ToString(Value, CultureInfo.InvariantCulture)!;

    internal static JsonTree From(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var tree = new JsonTree();
                foreach (var member in element.EnumerateObject())
                {
                    tree[member.Name] = From(member.Value);
                }

                return tree;
            case JsonValueKind.Array:
                return NewArray(element.EnumerateArray().Select(From));
            case JsonValueKind.Number:
                if (element.TryGetInt32(out var small)) return small;
                if (element.TryGetInt64(out var large)) return large;
                return element.GetDouble();
            case JsonValueKind.True or JsonValueKind.False:
                return element.GetBoolean();
            default:
                return element.GetString();
        }
    }

    internal void WriteTo(Utf8JsonWriter writer)
    {
        if (Value is double number && double.IsInteger(number) && Math.Abs(number) < long.MaxValue)
        {
            // The point keeps the number a fraction for whoever reads it back.
            writer.WriteRawValue(number.ToString("F1", CultureInfo.InvariantCulture));
        }
        else
        {
            new JsonValueWriter(writer, JsonFlavour.Mapper).Write(Value);
        }
    }

    private T As<T>(JsonKind kind) =>
        Kind == kind ? (T)Value! : throw new InvalidOperationException($"The JSON value is {Kind}, not {kind}.");
}
