using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Zorv;

/// <summary>Creates objects by class name or from JSON text.</summary>
public class ZorvClassFactory
{
    /// <summary>An object of the framework's class of that name, made by the constructor that fits.</summary>
    /// <exception cref="TypeLoadException">There is no such class.</exception>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.KeepsAppTypes)]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = NativeBuild.KeepsAppTypes)]
    public static object GetClassByName(string generic, params object?[] args)
    {
        var type = typeof(ZorvClassFactory).Assembly.GetType($"Zorv.{generic}", throwOnError: true);
        return Activator.CreateInstance(type!, args)!;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2087", Justification = NativeBuild.KeepsAppTypes)]
    public static T GetClass<T>(params object?[] args) => (T)Activator.CreateInstance(typeof(T), args)!;

    public static T? GetClassByJsonMapper<T>(string? data) => JsonObjectMapper.FromJson<T>(data);

    /// <summary>Reads a record's fields from JSON text.</summary>
    public static T? GetClassByName<T>(string? data) => RecordJson.FromJson<T>(data);

    /// <summary>Runs the parameterless constructor, which need not be public.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2087", Justification = NativeBuild.KeepsAppTypes)]
    internal static T CreateDefault<T>()
    {
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
        return (T)Activator.CreateInstance(typeof(T), flags, binder: null, args: null, culture: null)!;
    }
}
