namespace Pellory.Engine;

/// <summary>Draws the graphics under its node in tree order, as one layer of the screen.</summary>
/// <remarks>Canvases, cameras and renderers share one order; higher is drawn later and hit first.</remarks>
public sealed class Canvas : Component
{
    /// <summary>Whether a nested canvas is a layer of its own, free of the masks above it. A root always is.</summary>
    public bool OverrideSorting { get; set => Visual.Redraw(ref field, value); }

    public int SortingOrder { get; set => Visual.Redraw(ref field, value); }

    /// <summary>Whether no other canvas lies above this one.</summary>
    public bool IsRoot => Of(Node.Parent) is null;

    /// <summary>The order that this canvas is drawn at: its own, or that of the layer it is part of.</summary>
    public int EffectiveOrder => !OverrideSorting && Of(Node.Parent) is { } above ? above.EffectiveOrder : SortingOrder;

    /// <summary>The nearest canvas on or above a node, active or not; null for an object of the world.</summary>
    public static Canvas? Of(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { } canvas) return canvas;
        }

        return null;
    }

    protected override void OnEnabled() => PerRun<ActiveVisuals>.Value.Canvases.Add(this);

    protected override void OnDisabled() => PerRun<ActiveVisuals>.Value.Canvases.Remove(this);
}
