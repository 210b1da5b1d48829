/*
 * Turns JSON trees, single values, dictionaries and string arrays into Java objects through
 * IJavaRuntime, and reads a Java JSON object back. JSON crosses as text in both directions, while
 * maps and lists are created empty and then filled by one Java call per entry. Both ToJavaHashMap
 * overloads end in NewHashMap. The methods are static and keep nothing, so the runtime is handed
 * in at each call.
 */
namespace Zorv;

// Our values and collections as Java objects.
public partial class ZorvJniComponent
{
    public static object AndroidJavaJsonObject(IJavaRuntime java, JsonTree tree) =>
        New(java, "org.json.JSONObject", tree.ToJson());

    public static JsonTree? jsonObjectFromJava(IJavaRuntime java, object javaObject) =>
        JsonTree.Parse(TextOf(java.Call(javaObject, "toString", signature: null)));

    /// <summary>A value in its Java box, a flag as the number 1 or 0; null for a type that has none.</summary>
    public static object? ToJavaObject(IJavaRuntime java, object? value)
    {
        // The switch below has no arm for bool, so a flag has to become an int first: true leaves
        // as a java.lang.Integer of 1.
        if (value is bool flag) value = flag ? 1 : 0;

        var box = value switch
        {
            int => "java.lang.Integer",
            long => "java.lang.Long",
            float => "java.lang.Float",
            double => "java.lang.Double",
            string => "java.lang.String",
            _ => null,
        };
        if (box != null) return New(java, box, value);

        // A null value ends up here too, since no type pattern matches null; the type name in the
        // log is then blank.
        ZorvDebug.Log($"join is not supported{value?.GetType().Name}type, this kv pair is discarded!");
        return null;
    }

    /// <summary>Leaves out the values that have no Java box.</summary>
    public static object ToJavaHashMap(IJavaRuntime java, IReadOnlyDictionary<string, object?> map) =>
        NewHashMap(java, map.Select(pair => (pair.Key, ToJavaObject(java, pair.Value))));

    /// <summary>
    /// A null map gives an empty HashMap, not null.
    /// </summary>
    public static object ToJavaHashMap(IJavaRuntime java, IReadOnlyDictionary<string, string>? map) =>
        NewHashMap(java, map?.Select(pair => (pair.Key, (object?)pair.Value)) ?? []);

    public static object ToJavaList(IJavaRuntime java, string[] texts)
    {
        var list = New(java, "java.util.ArrayList");
        foreach (var text in texts) java.Call(list, "add", signature: null, text);
        return list;
    }

    private static object NewHashMap(IJavaRuntime java, IEnumerable<(string Key, object? Value)> pairs)
    {
        var map = New(java, "java.util.HashMap");
        foreach (var (key, value) in pairs)
        {
            // This check is what drops unsupported values, which ToJavaObject has turned into
            // null, along with null texts of a string map.
            if (value != null) java.Call(map, "put", signature: null, key, value);
        }

        return map;
    }
}
