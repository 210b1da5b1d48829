using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Pellory.Engine;

/// <summary>
/// Copies a branch of the scene with what a layout could have authored on it, and none of its running state.
/// </summary>
internal sealed class SceneCopier
{
    // Whether values of a type are copied member by member: the question is asked of nearly every value copied, and
    // reading a type's attributes in native code walks its metadata each time.
    private static readonly ConcurrentDictionary<Type, bool> IsAuthoredType = [];

    private readonly Dictionary<EngineObject, EngineObject> copies = [];
    private readonly List<(Component Source, Component Copy)> components = [];

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new SceneCopier();
        var copy = copier.CopyBranch(source, null);
        foreach (var (from, to) in copier.components) copier.CopyMembers(from, to);
        return copy;
    }

    private SceneObject CopyBranch(SceneObject source, SceneObject? parent)
    {
        var copy = SceneObject.CreateDetached(source.Name, parent);
        copy.CopyPlacementFrom(source);
        copies[source] = copy;

        foreach (var component in source.Components)
        {
            var twin = copy.Add(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in source.Children) CopyBranch(child, copy);
        return copy;
    }

    private object CopyMembers(object source, object copy)
    {
        foreach (var member in AuthoredMembers.Of(source.GetType()).Copied)
        {
            // Leaving equal values alone keeps setters with side effects quiet.
            var value = CopyValue(member.Get(source));
            if (!Equals(value, member.Get(copy))) member.Set(copy, value);
        }

        return copy;
    }

    private object? CopyValue(object? value) => value switch
    {
        EngineObject target => copies.GetValueOrDefault(target, target),
        Array array => CopyArray(array),
        IList list when IsGeneric(list, typeof(List<>)) => CopyList(list),
        IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => CopyMap(map),
        not null when IsAuthored(value.GetType()) => CopyMembers(value, Blank(value)),
        _ => value,
    };

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        if (source.Rank != 1) return copy;

        for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(source.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = (IList)Blank(source);
        foreach (var item in source) copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)Blank(source);
        foreach (DictionaryEntry entry in source) copy.Add(entry.Key, CopyValue(entry.Value));
        return copy;
    }

    private static bool IsAuthored(Type type) =>
        IsAuthoredType.GetOrAdd(type, static key => key.IsDefined(typeof(AuthoredAttribute), true));

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = NativeBuild.KeepsAppTypes)]
    private static object Blank(object like) => Activator.CreateInstance(like.GetType(), nonPublic: true)!;
}
