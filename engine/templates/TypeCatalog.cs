using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Metadata;

namespace Pellory.Engine;

/// <summary>Finds the app's types by the names that content uses: "Button", or "Arrow.Button" to be exact.</summary>
/// <remarks>
/// The names are read from the assemblies' metadata, so that only the types that content names are ever loaded:
/// loading every public type of the app took a good part of the start. The catalogue lives as long as the app, so the
/// names are kept in one array sorted by their short names, where a lookup would keep two objects and a string a name.
/// </remarks>
public sealed class TypeCatalog(IReadOnlyList<Assembly> assemblies)
{
    private readonly Lazy<(Assembly Assembly, string FullName)[]> byName = new(() =>
    [
        .. assemblies.SelectMany(PublicTypeNames)
            .OrderBy(entry => SimpleName(entry.FullName).ToString(), StringComparer.Ordinal),
    ]);

    /// <summary>Reads the names ahead, as a worker may while the layout that first needs them is being read.</summary>
    public void WarmUp() => _ = byName.Value;

    /// <summary>The first public type of that name that is a <paramref name="kind"/>, or null.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.KeepsAppTypes)]
    public Type? Find(string name, Type? kind = null)
    {
        var names = byName.Value;
        var shortName = name.AsSpan(name.LastIndexOf('.') + 1);
        var isFull = shortName.Length != name.Length;
        for (var i = FirstNamed(names, shortName); i < names.Length; i++)
        {
            var (assembly, fullName) = names[i];
            if (!SimpleName(fullName).SequenceEqual(shortName)) break;
            if (isFull && fullName != name) continue;

            var type = assembly.GetType(fullName, throwOnError: false);
            if (type is not null && (kind is null || type.IsAssignableTo(kind))) return type;
        }

        return null;
    }

    // A nested type goes by its own name, as Type.Name gives it.
    private static ReadOnlySpan<char> SimpleName(string fullName) =>
        fullName.AsSpan(fullName.LastIndexOfAny(['.', '+']) + 1);

    private static int FirstNamed((Assembly Assembly, string FullName)[] names, ReadOnlySpan<char> shortName)
    {
        var (low, high) = (0, names.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (SimpleName(names[middle].FullName).SequenceCompareTo(shortName) < 0) low = middle + 1;
            else high = middle;
        }

        return low;
    }

    /// <summary>The full names of the types that the assembly exports, in the order that it declares them.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.KeepsAppTypes)]
    private static unsafe IEnumerable<(Assembly Assembly, string FullName)> PublicTypeNames(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
        {
            return assembly.GetExportedTypes().Select(type => (assembly, type.FullName!));
        }

        var reader = new MetadataReader(blob, length);
        var names = new List<(Assembly Assembly, string FullName)>();
        foreach (var handle in reader.TypeDefinitions)
        {
            if (FullNameIfPublic(reader, handle) is { } fullName) names.Add((assembly, fullName));
        }

        return names;
    }

    private static string? FullNameIfPublic(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var definition = reader.GetTypeDefinition(handle);
        var visibility = definition.Attributes & TypeAttributes.VisibilityMask;
        var name = reader.GetString(definition.Name);
        if (visibility == TypeAttributes.Public)
        {
            return definition.Namespace.IsNil ? name : $"{reader.GetString(definition.Namespace)}.{name}";
        }

        if (visibility != TypeAttributes.NestedPublic) return null;

        return FullNameIfPublic(reader, definition.GetDeclaringType()) is { } outer ? $"{outer}+{name}" : null;
    }
}
