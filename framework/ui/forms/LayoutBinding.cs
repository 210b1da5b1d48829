namespace Zorv;

/// <summary>
/// Looks up the parts of a branch by path, for what no layout can name: a component on the node itself, or the cells
/// that code makes at run time. A form's own nodes are references that its layout sets and the bake checks
/// (docs/layouts.md). A part that is missing fails at once, with the form's name and the path; for an optional part
/// use <see cref="SceneObject.Find"/>, which answers null.
/// </summary>
public static class LayoutBinding
{
    public static SceneObject Bind(this SceneObject node, string path) =>
        node.Find(path) ?? throw Missing(node, "node", path);

    /// <summary>The component of the child at the path or, without a path, of the node itself.</summary>
    public static T Bind<T>(this SceneObject node, string path = "") where T : class =>
        node.Bind(path).Get<T>() ?? throw Missing(node, $"{typeof(T).Name} on", path);

    /// <summary>The component of every child of the node at the path, in their order.</summary>
    public static T[] BindChildren<T>(this SceneObject node, string path = "") where T : class =>
        [.. node.Bind(path).Children.Select(child => child.Bind<T>())];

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
