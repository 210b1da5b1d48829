/*
 * Turns a Node element and those below it into a tree of plans from which scene objects are built.
 * Attributes are checked and parsed once, at construction, onto a detached object that serves as
 * the pattern, so a bad value is reported with its place in the layout before anything is built.
 * Building copies that pattern to a new object, adds the components and goes on to the children.
 * The components' own values are left to the caller, which gets each component paired with its
 * plan.
 */
namespace Pellory.Engine;

/// <summary>A Node element made ready to build: its placement, components and children.</summary>
internal sealed class NodePlan
{
    /// <summary>
    /// Minimum x and y, then maximum x and y, as fractions of the parent with y = 1 at the top.
    /// "stretch-top" is (0, 1) to (1, 1): the full width, along the top edge.
    /// </summary>
    private static readonly Dictionary<string, Vector4> Anchors = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["stretch"] = new(0, 0, 1, 1),
        ["stretch-x"] = new(0, 0.5f, 1, 0.5f),
        ["stretch-y"] = new(0.5f, 0, 0.5f, 1),
        ["stretch-top"] = new(0, 1, 1, 1),
        ["stretch-bottom"] = new(0, 0, 1, 0),
        ["stretch-left"] = new(0, 0, 0, 1),
        ["stretch-right"] = new(1, 0, 1, 1),
    };

    // In the order they must be applied, whatever the order they are written in.
    private static readonly OrderedDictionary<string, Action<SceneObject, string>> Settings = new()
    {
        ["name"] = (node, text) => node.Name = text,
        ["active"] = (node, text) => node.SetActive(bool.Parse(text)),
        ["layer"] = (node, text) => node.Layer = (int)NumberList.Single(text),
        ["anchor"] = SetAnchors,
        ["pivot"] = (node, text) => node.Pivot = ReadAnchors(text).AsVector2(),
        ["inset"] = SetInset,
        ["size"] = (node, text) => node.SizeDelta = NumberList.Vector2(text),
        ["at"] = SetPosition,
        ["scale"] = (node, text) => node.LocalScale = NumberList.Vector3(text, missingZ: 1),
        ["angle"] = (node, text) => node.Angle = NumberList.Single(text),
        ["euler"] = (node, text) => node.LocalEuler = NumberList.Vector3(text),
    };

    private readonly SceneObject placement = SceneObject.CreateDetached("");
    private readonly List<RecordPlan> components = [];
    private readonly List<NodePlan> children = [];

    /// <summary>
    /// Recurses through the Node children; any other element is read as a component.
    /// </summary>
    public NodePlan(Markup markup, ValueReader values)
    {
        ReadPlacement(markup);
        foreach (var child in markup.Children)
        {
            if (child.IsNode) children.Add(new NodePlan(child, values));
            else components.Add(values.ReadComponent(child));
        }
    }

    /// <summary>Components are only made here: their members may refer to nodes that are built later.</summary>
    public SceneObject Build(SceneObject? parent, List<(Component, RecordPlan)> made)
    {
        var node = SceneObject.CreateDetached(placement.Name, parent);
        node.CopyPlacementFrom(placement);
        // A node's components are listed before those of its children, in the order they are
        // written.
        foreach (var component in components) made.Add((node.Add(component.Type), component));
        foreach (var child in children) child.Build(node, made);
        return node;
    }

    private void ReadPlacement(Markup markup)
    {
        markup.Require("name");
        // Names are matched by exact case, so "Name" is refused as unknown.
        if (markup.Attributes.Keys.FirstOrDefault(key => !Settings.ContainsKey(key)) is { } unknown)
        {
            throw markup.Fault($"a node has no attribute '{unknown}'.");
        }

        // An inset is measured from the parent's edges, so it implies "stretch" unless an anchor
        // attribute is written. This adds to the markup itself, and must come before the loop that
        // reads it.
        if (markup.Get("inset") is { Length: > 0 }) markup.Attributes.TryAdd("anchor", "stretch");
        foreach (var (key, apply) in Settings)
        {
            try
            {
                // An empty value counts as not given and leaves the pattern's default.
                if (markup.Get(key) is { Length: > 0 } text) apply(placement, text);
            }
            catch (FormatException exception)
            {
                // For instance, active="yes" makes bool.Parse throw, and the fault then names the
                // attribute, file and line.
                throw markup.Fault($"'{key}': {exception.Message}");
            }
        }
    }

    private static Vector4 ReadAnchors(string text)
    {
        if (Anchors.TryGetValue(text, out var named)) return named;
        // Two numbers give a single point: 0.25 and 1 become (0.25, 1, 0.25, 1). A pivot keeps
        // only the first two of the four.
        return NumberList.Parse(text) is [var x, var y] ? new Vector4(x, y, x, y) : NumberList.Vector4(text);
    }

    private static void SetAnchors(SceneObject node, string text)
    {
        var anchors = ReadAnchors(text);
        node.AnchorMin = new Vector2(anchors.X, anchors.Y);
        node.AnchorMax = new Vector2(anchors.Z, anchors.W);
    }

    /// <summary>
    /// Sides are written left, top, right, bottom, and positive ones point inwards: 10, 20, 30, 40
    /// gives a lower offset of (10, 40) and an upper one of (-30, -20).
    /// </summary>
    private static void SetInset(SceneObject node, string text)
    {
        var sides = NumberList.Vector4(text);
        var (left, top, right, bottom) = (sides.X, sides.Y, sides.Z, sides.W);
        node.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    // The plan's node has no parent, so its local position is its anchored one.
    private static void SetPosition(SceneObject node, string text) => node.LocalPosition = NumberList.Vector3(text);
}
