/*
 * Turns markup into plans, functions that give a member's value for one copy of a layout.
 * ReadComponent starts at a component's element; ReadRecord, ReadElement and ReadText then call
 * one another down to the innermost values. Constants are parsed at once, so a bad one faults
 * while the layout is read, whereas paths to nodes are followed when a plan runs. Assets begin to
 * load when named, so AwaitAssets has to be called after the last read and before a plan runs.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Pellory.Engine;

/// <summary>Reads a layout's attributes and nested elements as the values of a component's members.</summary>
/// <remarks>
/// The assets a layout names are loaded side by side on worker threads while the rest is read, since decoding
/// pictures is most of a layout's cost; <see cref="AwaitAssets"/> waits for them.
/// </remarks>
internal sealed partial class ValueReader(AssetLibrary library)
{
    private readonly List<PendingAsset> pending = [];

    /// <summary>The first load begun from each file, by its path.</summary>
    private readonly Dictionary<string, Task<Asset>> firstByFile = [];

    /// <summary>The assets read so far, as the layout names them.</summary>
    public List<string> AssetNames { get; } = [];

    /// <summary>Waits until every asset named so far is loaded.</summary>
    /// <exception cref="LayoutException">An asset could not be loaded: the first of them in the layout.</exception>
    public void AwaitAssets()
    {
        foreach (var (load, type, text, markup) in pending)
        {
            try
            {
                // GetResult rethrows the load's own exception, where Result would wrap it in an
                // AggregateException and hide its type from the filter below.
                load.GetAwaiter().GetResult();
            }
            catch (Exception exception) when (exception is not LayoutException)
            {
                throw NotA(type, text, markup, exception);
            }
        }

        // Lets go of the markup kept for fault messages; the plans hold on to the tasks alone.
        pending.Clear();
    }

    public RecordPlan ReadComponent(Markup markup)
    {
        var type = library.Types.Find(markup.Name, typeof(Component));
        if (type is null || type.IsAbstract) throw markup.Fault("there is no such component.");
        return ReadRecord(type, markup);
    }

    /// <summary>
    /// RecordPlan applies settings in the order they are added: attributes, then child elements,
    /// then content. Where two name one member, the later is set last.
    /// </summary>
    private RecordPlan ReadRecord(Type type, Markup markup)
    {
        var plan = new RecordPlan(type, markup.Spot);
        var members = AuthoredMembers.Of(type);

        foreach (var (name, text) in markup.Attributes)
        {
            var member = members.Find(name)
                ?? throw markup.Fault($"{type.Name} has no public or [Authored] member '{name}' to set.");

            // An empty value is how a part's optional parameter says nothing.
            if (text.Length > 0 || member.Type == typeof(string)) plan.Add(member, ReadText(member.Type, text, markup));
        }

        var content = new List<Markup>();
        foreach (var child in markup.Children)
        {
            // A child named after a member sets it, even if a type has the same name; the others
            // become items of the type's content member.
            if (members.Find(child.Name) is { } member) plan.Add(member, ReadElement(member.Type, child));
            else content.Add(child);
        }

        if (content.Count == 0) return plan;

        var list = members.Content ?? throw content[0].Fault($"{type.Name} has no such member.");
        plan.Add(list, ReadElement(list.Type, markup.With(content), isContent: true));
        return plan;
    }

    private ValuePlan ReadElement(Type type, Markup markup, bool isContent = false)
    {
        // An element with nothing but value="3" reads as the attribute text "3" would, unless the
        // type has a 'value' member of its own to set.
        if (!isContent && markup is { Attributes.Count: 1, Children.Count: 0 } && markup.Get("value") is { } text
            && AuthoredMembers.Of(type).Find("value") is null)
        {
            return ReadText(type, text, markup);
        }

        // Maps come before lists, since a dictionary is also an IEnumerable of pairs and would be
        // taken for a list.
        if (Implemented(type, typeof(IDictionary<,>)) is [var keyType, var valueType])
        {
            return ReadMap(type, keyType, valueType, markup.Children);
        }

        if (ItemType(type) is { } itemType)
        {
            return Collect(type, itemType, [.. markup.Children.Select(item => ReadElement(itemType, item))]);
        }

        // An item may be named after the subclass it is.
        var recordType = library.Types.Find(markup.Name, type) ?? type;
        if (recordType.IsAbstract || recordType.IsAssignableTo(typeof(EngineObject)) || recordType == typeof(string))
        {
            throw markup.Fault($"it needs a 'value' attribute, or to be named after a kind of {type.Name}.");
        }

        // The plan is Create itself, not its result: each copy of the layout gets a record of its
        // own.
        return ReadRecord(recordType, markup).Create;
    }

    /// <summary>
    /// Reads each child as an entry and makes a new map for each copy. Duplicates are found by the
    /// key's text as written, before any map exists.
    /// </summary>
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.MakesMembersCollections)]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = NativeBuild.KeepsAppTypes)]
    private ValuePlan ReadMap(Type type, Type keyType, Type valueType, List<Markup> items)
    {
        var entries = new OrderedDictionary<string, (ValuePlan Key, ValuePlan Value)>();
        foreach (var item in items)
        {
            var key = item.Require("key");
            // With 'key' gone, an item written key="a" value="3" has the single attribute that
            // ReadElement's shortcut asks for; left in, it would be taken for a member to set.
            var rest = item.With(item.Children);
            rest.Attributes.Remove("key");
            if (!entries.TryAdd(key, (ReadText(keyType, key, item), ReadElement(valueType, rest))))
            {
                throw item.Fault($"the key '{key}' is given twice.");
            }
        }

        var mapType = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyType, valueType) : type;
        return site =>
        {
            var map = (IDictionary)Activator.CreateInstance(mapType)!;
            foreach (var (key, value) in entries.Values) map.Add(key(site)!, value(site));
            return map;
        };
    }

    private ValuePlan ReadText(Type type, string text, Markup markup)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The nodes exist once a copy is built, so the path is kept as text and followed for each
        // Site.
        if (type == typeof(SceneObject)) return site => site.Follow(text);
        if (type.IsAssignableTo(typeof(Component))) return site => ComponentAt(site.Follow(text), type);

        // A type with its own Parse takes the whole text, even if it is enumerable; other
        // enumerable types are split into items.
        if (ParseMethod(type) is null && ItemType(type) is { } itemType) return ReadItems(type, itemType, text, markup);
        if (AssetLibrary.CanLoad(type)) return ReadAsset(type, text, markup);

        try
        {
            // Parsed once: the copies of the layout share this one object.
            var constant = ReadConstant(type, text);
            return _ => constant;
        }
        catch (Exception exception) when (exception is not LayoutException)
        {
            throw NotA(type, text, markup, exception);
        }
    }

    // A method of its own, so that the plans made above keep only their text and not the element with it.
    private ValuePlan ReadItems(Type type, Type itemType, string text, Markup markup)
    {
        // Vectors use commas within themselves, so their lists split at ';': "1,2;3,4" is two
        // Vector2 and "1,2" is one. Other items split at ',' unless the text holds a ';'.
        var separator = text.Contains(';') || itemType.Namespace == typeof(Vector2).Namespace ? ';' : ',';
        var items = text.Split(separator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(item => Numbered(item, markup));
        return Collect(type, itemType, [.. items.Select(item => ReadText(itemType, item, markup))]);
    }

    /// <summary>"Hearts/item{0..4}" stands for the five items "Hearts/item0" to "Hearts/item4".</summary>
    private static IEnumerable<string> Numbered(string item, Markup markup)
    {
        var match = NumberedFamily().Match(item);
        if (!match.Success) return [item];

        var first = int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture);
        var last = int.Parse(match.Groups[2].ValueSpan, CultureInfo.InvariantCulture);
        if (last < first) throw markup.Fault($"'{item}' counts down.");

        return Enumerable.Range(first, last - first + 1)
            .Select(number => string.Concat(item.AsSpan(0, match.Index), number.ToString(CultureInfo.InvariantCulture),
                item.AsSpan(match.Index + match.Length)));
    }

    /// <summary>
    /// Four digits at most keep the numbers within int and a range within 10,000 items.
    /// </summary>
    [GeneratedRegex(@"\{(\d{1,4})\.\.(\d{1,4})\}")]
    private static partial Regex NumberedFamily();

    private static LayoutException NotA(Type type, string text, Markup markup, Exception exception) =>
        markup.Fault($"'{text}' is no {type.Name}: {exception.Message}");

    private object ReadConstant(Type type, string text)
    {
        if (type == typeof(string) || type == typeof(object)) return text;
        // Hyphens after the first character are dropped, so "top-left" finds TopLeft; a leading
        // one is kept, so "-1" still reads as a number.
        if (type.IsEnum) return Enum.Parse(type, text[0] + text[1..].Replace("-", ""), ignoreCase: true);
        if (type.IsPrimitive) return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (type == typeof(Vector2)) return NumberList.Vector2(text);
        if (type == typeof(Vector3)) return NumberList.Vector3(text);
        if (type == typeof(Vector4)) return NumberList.Vector4(text);
        if (type == typeof(Rect)) return RectFrom(NumberList.Vector4(text));
        if (type == typeof(Type)) return library.Types.Find(text) ?? throw new FormatException("it is not known.");

        var parse = ParseMethod(type) ?? throw new FormatException("the type has no static Parse(string).");
        // DoNotWrapExceptions lets the message of Parse's own exception reach the fault, not that
        // of a TargetInvocationException.
        return parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)!;
    }

    private ValuePlan ReadAsset(Type type, string name, Markup markup)
    {
        if (!AssetNames.Contains(name)) AssetNames.Add(name);
        var load = Begin(type, name);
        pending.Add(new PendingAsset(load, type, name, markup));
        // AwaitAssets has waited by the time a plan runs, so Result returns at once, with the same
        // asset for each copy.
        return _ => load.Result;
    }

    // A name from a file already being read waits for that read in line, where a worker of its own would sit blocked
    // meanwhile: the sprites of an atlas would hold every worker while one decodes it, and the other files wait.
    private Task<Asset> Begin(Type type, string name)
    {
        // The dictionary is used on the reading thread alone and needs no lock; library.Named runs
        // on several workers at once and has to bear that.
        var file = library.FileOf(type, name);
        if (firstByFile.TryGetValue(file, out var first))
        {
            // The continuation runs even if the first load failed, so each name gets its own
            // result or fault.
            return first.ContinueWith(_ => library.Named(type, name), TaskScheduler.Default);
        }

        var load = Task.Run(() => library.Named(type, name));
        firstByFile[file] = load;
        return load;
    }

    private static Rect RectFrom(Vector4 numbers) => new(numbers.X, numbers.Y, numbers.Z, numbers.W);

    private static Component ComponentAt(SceneObject node, Type type) =>
        node.Get(type) ?? throw new FormatException($"'{node.Name}' has no {type.Name}.");

    /// <summary>
    /// An array is made for T[] and for interfaces that an array satisfies, such as IReadOnlyList;
    /// a type such as List is created and filled through IList.Add, which an array would refuse.
    /// </summary>
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.MakesMembersCollections)]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = NativeBuild.KeepsAppTypes)]
    private static ValuePlan Collect(Type type, Type itemType, ValuePlan[] items) => site =>
    {
        var isArray = type.IsAssignableFrom(itemType.MakeArrayType());
        var list = isArray ? Array.CreateInstance(itemType, items.Length) : (IList)Activator.CreateInstance(type)!;
        for (var i = 0; i < items.Length; i++)
        {
            if (isArray) list[i] = items[i](site);
            else list.Add(items[i](site));
        }

        return list;
    };

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeepsAppTypes)]
    private static MethodInfo? ParseMethod(Type type) =>
        type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);

    /// <summary>
    /// A string is an IEnumerable of char, but counts as one value here.
    /// </summary>
    private static Type? ItemType(Type type) =>
        type == typeof(string) ? null : Implemented(type, typeof(IEnumerable<>))?[0];

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is put first: a member declared as
    /// IEnumerable of int would not match otherwise.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeepsAppTypes)]
    private static Type[]? Implemented(Type type, Type definition) =>
        type.GetInterfaces().Prepend(type)
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == definition)
            ?.GetGenericArguments();
}

/// <summary>
/// Type, Text and Markup serve the fault message should Load fail.
/// </summary>
internal readonly record struct PendingAsset(Task<Asset> Load, Type Type, string Text, Markup Markup);
