namespace Zorv;

/// <summary>
/// Calls into a phone's Java side. Objects and classes are opaque handles; numbers, flags and texts cross as they
/// are. A null signature leaves it to the arguments' types to choose the method.
/// </summary>
public interface IJavaRuntime
{
    /// <param name="name">Dotted, or with slashes as in a signature.</param>
    object FindClass(string name);

    object New(object type, string? signature, params object?[] arguments);

    object NewArray(object elementType, object[] elements);

    object? Call(object target, string method, string? signature, params object?[] arguments);

    /// <param name="target">A class, or any instance of it.</param>
    object? CallStatic(object target, string method, string? signature, params object?[] arguments);
}
