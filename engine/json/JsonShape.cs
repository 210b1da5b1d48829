/*
 * Decides by reflection how a type maps to JSON. Of hands out one cached shape per type and
 * flavour; the constructor picks its form with FormOf and works out key and item types, while
 * members are looked up only when Members is first read. Callers share the shape and its member
 * dictionary, so they must not change it. The Record flavour stores fields alone and allows fewer
 * types; Mapper adds public properties.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellory.Engine;

/// <summary>How one type looks in JSON under one flavour. Worked out by reflection once, then cached.</summary>
internal sealed class JsonShape
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Declared = Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The flavour belongs in the key: a stored record that is also a dictionary has the form
    /// Record under one flavour and Map under the other.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, JsonFlavour), JsonShape> shapes = new();

    private readonly Type type;
    private readonly JsonFlavour flavour;
    private readonly ConstructorInfo? constructor;
    private OrderedDictionary<string, JsonMember>? members;

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeepsAppTypes)]
    private JsonShape(Type type, JsonFlavour flavour)
    {
        this.type = type;
        this.flavour = flavour;
        // Also null for a struct that declares no parameterless constructor; Create then returns a
        // zeroed one.
        constructor = type.IsAbstract ? null : type.GetConstructor(Instance, Type.EmptyTypes);
        Form = FormOf(type, flavour);
        // GetInterfaces leaves out the type itself, which matters when that is the generic
        // IEnumerable. A dictionary from string to int yields a key-value pair, so KeyType is
        // string and ItemType int; a list of int yields int; a collection with no generic sequence
        // falls back to object.
        var sequence = type.GetInterfaces().Append(type).FirstOrDefault(IsSequence);
        var item = sequence?.GenericTypeArguments[0] ?? typeof(object);
        var isPair = Form == JsonForm.Map && item.IsGenericType;
        KeyType = isPair ? item.GenericTypeArguments[0] : typeof(string);
        ItemType = isPair ? item.GenericTypeArguments[1] : item;
    }

    public JsonForm Form { get; }

    /// <summary>The type of a map's keys.</summary>
    public Type KeyType { get; }

    /// <summary>The type of a list's items or a map's values.</summary>
    public Type ItemType { get; }

    /// <summary>A record's members in written order: properties before fields, a base's before its heir's.</summary>
    public OrderedDictionary<string, JsonMember> Members => members ??= FindMembers();

    public static JsonShape Of(Type type, JsonFlavour flavour) =>
        shapes.GetOrAdd((type, flavour), static key => new JsonShape(key.Item1, key.Item2));

    /// <summary>A fresh instance; without a parameterless constructor, one whose fields are all zero.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2077", Justification = NativeBuild.KeepsAppTypes)]
    public object Create() =>
        constructor?.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null)
        ?? RuntimeHelpers.GetUninitializedObject(type);

    private static bool IsSequence(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEnumerable<>);

    /// <summary>
    /// The order of the tests matters: a string must be caught as a scalar before it can pass for a
    /// list of characters, and a dictionary as a map before it can pass for a list. A nullable type
    /// takes the form of what it wraps.
    /// </summary>
    private static JsonForm FormOf(Type type, JsonFlavour flavour)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(JsonTree)) return JsonForm.Tree;
        if (type == typeof(object)) return JsonForm.Loose;
        if (Type.GetTypeCode(type) != TypeCode.Object) return JsonForm.Scalar;
        if (flavour == JsonFlavour.Record && type.IsAssignableTo(typeof(IStoredRecord))) return JsonForm.Record;
        if (type.IsAssignableTo(typeof(IDictionary))) return JsonForm.Map;

        // A class of our own that merely offers a list's operations is a record, and is written by its members.
        var isStandard = type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) == true;
        var isList = type.IsAssignableTo(typeof(IList)) || (isStandard && type.IsAssignableTo(typeof(IEnumerable)));
        return isList ? JsonForm.List : JsonForm.Record;
    }

    /// <summary>
    /// Goes through the bases level by level, because reflection on an heir does not return the
    /// private fields of its bases.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeepsAppTypes)]
    private OrderedDictionary<string, JsonMember> FindMembers()
    {
        // Filled from heir to base and read back in reverse, which puts the base's members first.
        var lineage = new Stack<Type>();
        // Stops at a standard generic collection, so that a record built on one stores only what
        // its own classes add.
        for (var level = type; level != null && !IsStandardCollection(level); level = level.BaseType)
        {
            lineage.Push(level);
        }

        var properties = lineage.SelectMany(level => DeclarationOrder.Of(level.GetProperties(Declared)));
        var fields = lineage.SelectMany(level => DeclarationOrder.Of(level.GetFields(Declared)));
        var found = new OrderedDictionary<string, JsonMember>();
        foreach (var property in properties.Where(IsStored))
        {
            // A name met again keeps its place but takes the later accessors: if the base has X
            // and Y and the heir declares X anew, the order stays X, Y and X is the heir's.
            found[property.Name] = new JsonMember(
                property.PropertyType, property.GetValue, property.CanWrite ? property.SetValue : null);
        }

        foreach (var field in fields.Where(IsStored))
        {
            found[field.Name] = new JsonMember(field.FieldType, field.GetValue, field.SetValue);
        }

        return found;
    }

    private static bool IsStandardCollection(Type type) => type.Namespace == typeof(List<>).Namespace;

    /// <summary>
    /// Only the getter must be public; a private setter still counts for CanWrite. Indexers are
    /// left out because they cannot be read without arguments.
    /// </summary>
    private bool IsStored(PropertyInfo property) =>
        flavour == JsonFlavour.Mapper
        && property.GetMethod is { IsPublic: true }
        && property.GetIndexParameters().Length == 0
        && !Attribute.IsDefined(property, typeof(NotStoredAttribute))
        && CanHold(property.PropertyType);

    private bool IsStored(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(StoredAttribute)))
        && !field.IsDefined(typeof(NotStoredAttribute))
        && CanHold(field.FieldType);

    /// <summary>
    /// A member that fails here is left out without an error. Under Record a list of int is kept,
    /// but a dictionary is skipped as a map, and a member declared as an interface is skipped as
    /// abstract.
    /// </summary>
    private bool CanHold(Type member)
    {
        if (member.IsAssignableTo(typeof(Delegate))) return false;
        if (flavour == JsonFlavour.Mapper) return true;

        return !member.IsAbstract && FormOf(member, flavour) is JsonForm.Scalar or JsonForm.List or JsonForm.Record;
    }
}

/// <summary>The kinds of JSON value that a type can map to.</summary>
internal enum JsonForm
{
    Scalar,
    List,
    Map,
    Record,
    Tree,
    /// <summary>
    /// Declared as plain object, so the type says nothing about the value's shape.
    /// </summary>
    Loose,
}

/// <summary>One stored field or property. <paramref name="Set"/> is null for a property without a setter.</summary>
internal sealed record JsonMember(Type Type, Func<object?, object?> Get, Action<object?, object?>? Set);
