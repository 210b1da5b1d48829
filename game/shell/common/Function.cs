namespace Extra_Function;

/// <summary>Uses the end of a list as a stack. A missing or empty list answers the default value.</summary>
public static class Function
{
    public static void Push<T>(this List<T> list, T value) => list.Add(value);

    public static T? Peek<T>(this List<T>? list) => list is [.., var last] ? last : default;

    public static T? Pop<T>(this List<T>? list)
    {
        if (list is not [.., var last]) return default;

        list.RemoveAt(list.Count - 1);
        return last;
    }
}
