/*
 * Finds by reflection which fields and properties of a type a layout may set, and wraps each so
 * that both kinds are read and written alike. The list is built once per type and cached, running
 * from the base type down to the type itself. Lookups take the last match, so a member declared
 * again in a derived type wins over its base's.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Pellory.Engine;

/// <summary>The members of a type that a layout can set: writable public ones, and those marked as authored.</summary>
internal sealed class AuthoredMembers
{
    /// <summary>
    /// DeclaredOnly, as each type of the lineage is asked in turn; asking only the derived type
    /// would miss the private members of its bases.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMembers> ByType = [];

    private readonly Member[] members;

    private AuthoredMembers(Type type)
    {
        members = [.. Lineage(type).SelectMany(DeclaredBy)];
        Copied = [.. members.Where(member => member.IsCloned)];
        Content = members.LastOrDefault(member => member.Info.GetCustomAttribute<AuthoredAttribute>()?.Content == true);
    }

    public Member[] Copied { get; }

    public Member? Content { get; }

    /// <summary>
    /// Threads that race here may each build a list, but all get the one that was stored.
    /// </summary>
    public static AuthoredMembers Of(Type type) => ByType.GetOrAdd(type, static key => new AuthoredMembers(key));

    /// <summary>Case does not matter, unless two members differ only in it.</summary>
    public Member? Find(string name) =>
        members.LastOrDefault(member => member.Info.Name == name)
        ?? members.LastOrDefault(member => member.Info.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeepsAppTypes)]
    private static IEnumerable<Member> DeclaredBy(Type type)
    {
        foreach (var field in type.GetFields(Declared))
        {
            if (field.IsInitOnly) continue;
            if (field.IsPublic || IsMarked(field)) yield return new Member(field, field.FieldType);
        }

        foreach (var property in type.GetProperties(Declared))
        {
            // Indexers are left out, as they can't be set by a name alone.
            if (property.SetMethod is not { } setter || property.GetIndexParameters().Length > 0) continue;
            if (setter.IsPublic || IsMarked(property)) yield return new Member(property, property.PropertyType);
        }
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute));

    public sealed record Member(MemberInfo Info, Type Type)
    {
        /// <summary>
        /// A copied delegate would still call its old target, and a property without a getter has
        /// nothing to copy from.
        /// </summary>
        public bool IsCloned =>
            !Info.IsDefined(typeof(NotClonedAttribute))
            && !Type.IsAssignableTo(typeof(Delegate))
            && Info is not PropertyInfo { CanRead: false };

        public object? Get(object owner) =>
            Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

        public void Set(object owner, object? value)
        {
            // A setter's own exception reaches the caller as thrown, not wrapped in a
            // TargetInvocationException.
            if (Info is FieldInfo field) field.SetValue(owner, value);
            else ((PropertyInfo)Info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }
}
