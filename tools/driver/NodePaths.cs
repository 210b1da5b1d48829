using Pellory.Runtime;

namespace Pellory.Driver;

/// <summary>
/// The driver's names for scene objects: the path from the form they are in, or else from the scene's root, without
/// "(Clone)". Active siblings of one name are numbered from 0, as in "List/Cell[2]/Buy".
/// </summary>
internal static class NodePaths
{
    /// <summary>Every active node under the root, each before its children.</summary>
    /// <remarks>
    /// Walked into one list rather than through iterators nested as deep as the scene: the driver looks for buttons
    /// in every frame that it waits on one, and what it allocates lands in the heap of the game it plays, which the
    /// bench measures.
    /// </remarks>
    public static List<SceneObject> Active()
    {
        var found = new List<SceneObject>();
        AddActiveUnder(Stage.Root, found);
        return found;
    }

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

    private static void AddActiveUnder(SceneObject parent, List<SceneObject> found)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf) continue;

            found.Add(children[i]);
            AddActiveUnder(children[i], found);
        }
    }

    private static string NameOf(SceneObject node)
    {
        var name = Plain(node.Name);
        var namesakes = node.Parent?.Children.Where(other => other.ActiveSelf && Plain(other.Name) == name).ToList();
        return namesakes is { Count: > 1 } ? $"{name}[{namesakes.IndexOf(node)}]" : name;
    }

    private static string Plain(string name) => name.Replace(SceneObject.CloneSuffix, "");
}
