namespace Pellory.Engine;

/// <summary>Runs layout groups and fitters: before drawing where something changed, or at once on request.</summary>
public static class Layout
{
    /// <summary>Has the node laid out again, with the groups above it, before the next drawing.</summary>
    public static void Invalidate(SceneObject node)
    {
        if (!node.ActiveInHierarchy) return;

        var root = RootOf(node);
        if (LayoutRule.Find<LayoutRule>(root) != null) PerRun<LayoutQueue>.Value.Add(root);
    }

    /// <summary>Lays the node out now, active or not, so that sizes and positions can be read.</summary>
    public static void Rebuild(SceneObject node)
    {
        PerRun<LayoutQueue>.Value.Add(RootOf(node));
        RebuildPending();
    }

    /// <summary>Brings every invalidated layout up to date.</summary>
    public static void RebuildPending() => PerRun<LayoutQueue>.Value.Drain();

    /// <summary>The room that a node asks for on an axis (0 is x), by its item, its group or its graphic.</summary>
    public static LayoutRequest Measure(SceneObject node, int axis)
    {
        var request = LayoutRule.Find<LayoutGroup>(node)?.Measure(axis) ?? MeasureGraphic(node, axis);
        return LayoutRule.Find<LayoutItem>(node)?.Override(request, axis) ?? request;
    }

    internal static bool IsIgnored(SceneObject node) => LayoutRule.Find<LayoutItem>(node) is { Ignored: true };

    internal static void Apply(SceneObject node, int axis)
    {
        LayoutRule.Find<SizeFitter>(node)?.Fit(axis);
        LayoutRule.Find<AspectFitter>(node)?.Fit();
        LayoutRule.Find<LayoutGroup>(node)?.ArrangeTree(axis);
    }

    internal static void Resize(SceneObject node, int axis, float size) =>
        node.Size = node.Size.WithElement(axis, size);

    private static LayoutRequest MeasureGraphic(SceneObject node, int axis)
    {
        if (node.Get<Graphic>() is not { Enabled: true } graphic) return default;

        return new LayoutRequest(0, axis == 0 ? graphic.PreferredWidth : graphic.PreferredHeight);
    }

    private static SceneObject RootOf(SceneObject node)
    {
        while (node.Parent is { } parent && LayoutRule.Find<LayoutGroup>(parent) != null && !IsIgnored(node))
        {
            node = parent;
        }

        return node;
    }
}

/// <summary>The room that a node needs, the room it would like, and its weight when spare room is shared out.</summary>
public readonly record struct LayoutRequest(float Min, float Preferred, float Flexible = 0);
