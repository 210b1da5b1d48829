using System.Reflection;

namespace Pellory.Engine;

/// <summary>Finds the app's types by the names that content uses: "Button", or "Arrow.Button" to be exact.</summary>
public sealed class TypeCatalog(IReadOnlyList<Assembly> assemblies)
{
    private readonly Lazy<ILookup<string, Type>> byName =
        new(() => assemblies.SelectMany(assembly => assembly.GetExportedTypes()).ToLookup(type => type.Name));

    /// <summary>The first public type of that name that is a <paramref name="kind"/>, or null.</summary>
    public Type? Find(string name, Type? kind = null)
    {
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        return byName.Value[shortName].FirstOrDefault(type =>
            (name == shortName || type.FullName == name) && (kind is null || type.IsAssignableTo(kind)));
    }
}
