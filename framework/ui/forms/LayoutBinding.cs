namespace Zorv;

/// <summary>
/// How forms and cells take the parts of their layouts. A part that is missing fails at once, with the form's name
/// and the path. For an optional part use <see cref="SceneObject.Find"/>, which answers null.
/// </summary>
public static class LayoutBinding
{
    public static SceneObject Bind(this SceneObject node, string path) =>
        node.Find(path) ?? throw Missing(node, "node", path);

    /// <summary>The component of the child at the path or, without a path, of the node itself.</summary>
    public static T Bind<T>(this SceneObject node, string path = "") where T : class =>
        node.Bind(path).Get<T>() ?? throw Missing(node, $"{typeof(T).Name} on", path);

    /// <summary>Numbered children: "Star{0}" with a count of 2 and a first number of 1 is Star1 and Star2.</summary>
    public static SceneObject[] BindAll(this SceneObject node, string pathFormat, int count, int first = 0) =>
        [.. Paths(pathFormat, count, first).Select(node.Bind)];

    /// <inheritdoc cref="BindAll(SceneObject, string, int, int)"/>
    public static T[] BindAll<T>(this SceneObject node, string pathFormat, int count, int first = 0) where T : class =>
        [.. Paths(pathFormat, count, first).Select(node.Bind<T>)];

    /// <summary>The component of every child of the node at the path, in their order.</summary>
    public static T[] BindChildren<T>(this SceneObject node, string path = "") where T : class =>
        [.. node.Bind(path).Children.Select(child => child.Bind<T>())];

    private static IEnumerable<string> Paths(string format, int count, int first) =>
        Enumerable.Range(first, count).Select(number => TextFormatter.Format(format, number));

    private static RuntimeException Missing(SceneObject node, string what, string path)
    {
        // The path is told from the form's root, as the layout's author sees it.
        while (node.Get<FormLogic>() == null && node.Parent is { Parent: not null } parent)
        {
            path = $"{node.Name}/{path}";
            node = parent;
        }

        var layout = node.Name.Replace(SceneObject.CloneSuffix, "");
        return new RuntimeException($"'{layout}' has no {what} '{path.TrimEnd('/')}'.");
    }
}
