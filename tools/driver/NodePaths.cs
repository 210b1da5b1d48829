using Pellory.Runtime;

namespace Pellory.Driver;

/// <summary>
/// The driver's names for scene objects: the path from the form they are in, or else from the scene's root, without
/// "(Clone)". Active siblings of one name are numbered from 0, as in "List/Cell[2]/Buy".
/// </summary>
internal static class NodePaths
{
    public static IEnumerable<SceneObject> Active() => ActiveUnder(Stage.Root);

    public static string Of(SceneObject node) => node.Get<FormLogic>() != null || node.Parent?.Parent == null
        ? NameOf(node)
        : $"{Of(node.Parent)}/{NameOf(node)}";

    /// <summary>Whether the node's path is this one or ends in it. A name needs no number to fit.</summary>
    public static bool Matches(SceneObject node, string ending)
    {
        var step = node;
        foreach (var name in Plain(ending).Split('/').Reverse())
        {
            if (step == null || name != (name.EndsWith(']') ? NameOf(step) : Plain(step.Name))) return false;
            step = step.Parent;
        }

        return true;
    }

    public static DriverException NotUnique(string ending, IReadOnlyList<SceneObject> found) => new(found.Count == 0
        ? $"There is no '{ending}' on the screen."
        : $"'{ending}' could mean {string.Join(" or ", found.Select(Of))}.");

    private static IEnumerable<SceneObject> ActiveUnder(SceneObject parent) =>
        parent.Children.Where(child => child.ActiveSelf).SelectMany(child => ActiveUnder(child).Prepend(child));

    private static string NameOf(SceneObject node)
    {
        var name = Plain(node.Name);
        var namesakes = node.Parent?.Children.Where(other => other.ActiveSelf && Plain(other.Name) == name).ToList();
        return namesakes is { Count: > 1 } ? $"{name}[{namesakes.IndexOf(node)}]" : name;
    }

    private static string Plain(string name) => name.Replace(SceneObject.CloneSuffix, "");
}
