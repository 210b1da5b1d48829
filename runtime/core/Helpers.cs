using System.Diagnostics.CodeAnalysis;

namespace Pellory.Runtime;

/// <summary>Makes the objects whose classes the scene names.</summary>
internal static class Helpers
{
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = NativeBuild.KeepsAppTypes)]
    public static T Create<T>(Type type) => (T)Activator.CreateInstance(Checked<T>(type), nonPublic: true)!;

    /// <summary>Adds a component of the named class; when none is named, finds one that the node already has.</summary>
    public static T? AddOrGet<T>(SceneObject node, Type? type) where T : Component =>
        type == null ? node.Get<T>() : (T)node.Add(Checked<T>(type));

    private static Type Checked<T>(Type type) =>
        type.IsAssignableTo(typeof(T)) ? type : throw new RuntimeException($"{type.Name} is no {typeof(T).Name}.");
}
