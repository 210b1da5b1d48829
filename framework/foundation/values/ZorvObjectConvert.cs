using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Zorv;

/// <summary>
/// Converts one loosely typed value. Null answers the default; a present value that cannot be converted throws.
/// </summary>
public static class ZorvObjectConvert
{
    private const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;

    public static bool toBool(object? obj, bool defaultValue = false) =>
        obj == null ? defaultValue : Convert.ToBoolean(obj);

    public static int toInt(object? obj, int defaultValue = 0) => obj == null ? defaultValue : Convert.ToInt32(obj);

    public static long toLong(object? obj, long defaultValue = 0) => obj == null ? defaultValue : Convert.ToInt64(obj);

    public static double toDouble(object? obj, double defaultValue = 0) =>
        obj == null ? defaultValue : Convert.ToDouble(obj);

    public static float toFloat(object? obj, float defaultValue = 0) => (float)toDouble(obj, defaultValue);

    [return: NotNullIfNotNull(nameof(obj))]
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? toString(object? obj, string? defaultValue = null) => obj switch
    {
        null => defaultValue,
        float number => NumberText.General(number),
        double number => NumberText.General(number),
        _ => obj.ToString() ?? "",
    };

    /// <summary>The value itself when it is a map of loose values; any other present value gives null.</summary>
    public static Dictionary<string, object?>? toDictionary(
        object? obj, Dictionary<string, object?>? defaultValue = null) => toDictionary<object?>(obj, defaultValue);

    public static Dictionary<string, T>? toDictionary<T>(object? obj, Dictionary<string, T>? defaultValue = null) =>
        obj == null ? defaultValue : obj as Dictionary<string, T>;

    /// <summary>The value itself when it is a list of loose values; any other present value gives null.</summary>
    public static List<object?>? toList(object? obj, List<object?>? defaultValue = null) =>
        toList<object?>(obj, defaultValue);

    public static List<T>? toList<T>(object? obj, List<T>? defaultValue = null) =>
        obj == null ? defaultValue : obj as List<T>;

    /// <summary>As <see cref="toList"/>, but any other present value comes wrapped in a new list.</summary>
    public static List<object?>? toObjectList(object? obj, List<object?>? defaultValue = null) =>
        obj == null ? defaultValue : obj as List<object?> ?? [obj];

    public static Vector2 toVector2(object? obj, Vector2 defaultValue = default) => (Vector2?)obj ?? defaultValue;

    public static Vector3 toVector3(object? obj, Vector3 defaultValue = default) => (Vector3?)obj ?? defaultValue;

    public static Vector4 toVector4(object? obj, Vector4 defaultValue = default) => (Vector4?)obj ?? defaultValue;

    public static Rect toRect(object? obj, Rect defaultValue = default) => (Rect?)obj ?? defaultValue;

    /// <summary>True for null and for a destroyed engine object.</summary>
    public static bool isNull([NotNullWhen(false)] object? o) =>
        o is null or EngineObject { IsAlive: false } || o.Equals(null);

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>
    /// Merges <paramref name="b"/> deeply into <paramref name="a"/>. A map or list takes in one of its own kind and
    /// ignores anything else; any other value is replaced.
    /// </summary>
    public static void replaceValue<T>(ref T a, T b) => a = (T)Merge(a, b)!;

    public static MethodInfo? getMethodInfo(object obj, string? methodString, bool simple = false) =>
        getMethodInfo(obj, methodString, null, simple);

    /// <summary>An instance method by name alone when <paramref name="simple"/>, else by parameter types too.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = NativeBuild.KeepsAppTypes)]
    public static MethodInfo? getMethodInfo(object obj, string? methodString, Type[]? ts, bool simple)
    {
        if (methodString == null) return null;

        const BindingFlags flags = AnyAccess | BindingFlags.Instance;
        return simple
            ? obj.GetType().GetMethod(methodString, flags)
            : obj.GetType().GetMethod(methodString, flags | BindingFlags.ExactBinding, ts ?? []);
    }

    public static MethodInfo? getMethodInfo(object obj, string? methodString, object[]? os) =>
        getMethodInfo(obj, methodString, os == null ? null : Type.GetTypeArray(os), simple: false);

    /// <summary>Calls the method that takes exactly these values, if there is one.</summary>
    public static void invokeMethod(object obj, string? methodString, object[]? ps = null) =>
        getMethodInfo(obj, methodString, ps)?.Invoke(obj, ps);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeepsAppTypes)]
    public static T? invokeStaticMethod<T>(Type? type, string? methodString) where T : class =>
        methodString == null
            ? null
            : type?.GetMethod(methodString, AnyAccess | BindingFlags.Static, [])?.Invoke(null, null) as T;

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeepsAppTypes)]
    public static T? getStaticProperty<T>(Type? type, string? propertyName) where T : class
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        return propertyName == null ? null : type?.GetProperty(propertyName, flags)?.GetValue(null) as T;
    }

    /// <summary>The parameterless method of that name, bound to the object; null when it is no T.</summary>
    public static T? getDelegate<T>(object obj, string? methodString) where T : Delegate =>
        getMethodInfo(obj, methodString) is { } method
            ? Delegate.CreateDelegate(typeof(T), obj, method, throwOnBindFailure: false) as T
            : null;

    private static object? Merge(object? target, object? source)
    {
        switch (target)
        {
            case Dictionary<string, object?> map:
                if (source is Dictionary<string, object?> entries) MergeMap(map, entries);
                return map;
            case List<object?> list:
                if (source is List<object?> items) MergeList(list, items);
                return list;
            default:
                return source;
        }
    }

    private static void MergeMap(Dictionary<string, object?> target, Dictionary<string, object?> source)
    {
        foreach (var (key, value) in source)
        {
            target[key] = Merge(target.GetValueOrDefault(key), value);
        }
    }

    private static void MergeList(List<object?> target, List<object?> source)
    {
        for (var i = 0; i < source.Count; i++)
        {
            if (source[i] is not { } item) continue;

            if (i < target.Count) target[i] = Merge(target[i], item);
            else target.Add(item);
        }
    }
}
