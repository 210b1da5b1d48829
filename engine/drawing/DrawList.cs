/*
 * Flattens the active scene tree into one sorted list of what is drawn, with its fade, mask and
 * scale. Collect empties the lists and walks down from each root canvas, passing a DrawItem by
 * value, so that what a node changes reaches its subtree but not its siblings. Visuals become
 * items on the way, board cameras that no view placed follow, and the sort comes last. Items and
 * Clips look straight into the lists, so read them before the next Collect.
 */
using System.Runtime.InteropServices;

namespace Pellory.Engine;

/// <summary>One graphic, renderer or camera in a draw list, with what it inherits from the nodes above it.</summary>
/// <param name="Clip">The innermost mask, as an index into the list's clips; -1 for none.</param>
internal readonly record struct DrawItem(Component Source, int Order, int Layer, float Alpha, int Clip, bool TakesHits)
    : IComparable<DrawItem>
{
    /// <summary>
    /// The item's index when added, unique in the list: it keeps tree order among equal orders and
    /// layers, which the unstable sort would not.
    /// </summary>
    public int Sequence { get; init; }

    /// <summary>What the draw scales of the node and those above it do to its place on the screen.</summary>
    public Matrix3x2 Squeeze { get; init; } = Matrix3x2.Identity;

    public int CompareTo(DrawItem other) =>
        (Order, Layer, Sequence).CompareTo((other.Order, other.Layer, other.Sequence));
}

/// <summary>A mask in a draw list, and the index of the one around it.</summary>
internal readonly record struct DrawClip(Mask Mask, int Outer, Matrix3x2 Squeeze);

/// <summary>Everything on the stage in drawing order, which hits follow too.</summary>
internal sealed class DrawList
{
    public const int NoClip = -1;

    private readonly List<DrawItem> items = [];
    private readonly List<DrawClip> clips = [];
    private readonly List<Camera> placedCameras = [];
    private int layers;

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    public ReadOnlySpan<DrawClip> Clips => CollectionsMarshal.AsSpan(clips);

    public void Collect()
    {
        items.Clear();
        clips.Clear();
        placedCameras.Clear();
        layers = 0;

        var active = PerRun<ActiveVisuals>.Value;
        foreach (var canvas in active.Canvases)
        {
            if (!canvas.IsRoot) continue;

            Visit(canvas.Node, new DrawItem(canvas, canvas.SortingOrder, ++layers, 1, NoClip, true), isHeard: true);
        }

        foreach (var camera in active.Cameras)
        {
            // Layer 0 puts a camera below the canvases that have the same order.
            if (camera.Kind == CameraKind.Board && !placedCameras.Contains(camera))
            {
                Add(new DrawItem(camera, camera.SortingOrder, 0, 1, NoClip, false));
            }
        }

        CollectionsMarshal.AsSpan(items).Sort();
    }

    private void Visit(SceneObject node, DrawItem state, bool isHeard)
    {
        if (node.DrawScale != 1)
        {
            var centre = node.ToWorld(new Vector3(node.Rect.Center, 0)).AsVector2();
            // The node's own scale is multiplied in front, so it acts before those of the nodes
            // above.
            state = state with { Squeeze = Matrix3x2.CreateScale(node.DrawScale, centre) * state.Squeeze };
        }

        var components = node.Components;
        Mask? mask = null;
        // Settings are gathered before any visual is added, so a group listed after a graphic on
        // the same node still fades it.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // No visual of this node has been added yet, so the whole subtree is left out.
                case Canvas { Enabled: false }:
                    return;
                case Canvas { OverrideSorting: true } canvas:
                    state = state with { Order = canvas.SortingOrder, Layer = ++layers, Clip = NoClip };
                    break;
                case AlphaGroup { Enabled: true } group:
                    // Alphas multiply, 0.5 within 0.5 giving 0.25; TakesHits, once false, stays
                    // false further down.
                    state = state with
                    {
                        Alpha = state.Alpha * group.Alpha,
                        TakesHits = state.TakesHits && group.BlocksHits,
                    };
                    break;
                case RayCaster caster:
                    // Replaces the inherited value, so an enabled caster beneath a disabled one is
                    // heard again.
                    isHeard = caster.Enabled;
                    break;
                case Mask { Enabled: true } found:
                    mask = found;
                    break;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Visual { Enabled: true } visual)
            {
                AddVisual(state with { Source = visual, TakesHits = state.TakesHits && isHeard });
            }
        }

        if (mask is not null)
        {
            // Added after the node's own visuals, so the mask clips only the children; Outer links
            // it to the mask around it.
            clips.Add(new DrawClip(mask, state.Clip, state.Squeeze));
            state = state with { Clip = clips.Count - 1 };
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf) Visit(children[i], state, isHeard);
        }
    }

    private void AddVisual(DrawItem item)
    {
        // Under order 3, a renderer of 5 leaves for an unclipped layer of its own, while one of 2
        // keeps its tree place at 3.
        if (item.Source is Renderer renderer && renderer.SortingOrder > item.Order)
        {
            Add(item with { Order = renderer.SortingOrder, Layer = ++layers, Clip = NoClip });
        }
        else if (item.Source is CameraView && Camera.Main is { } camera)
        {
            // Noted so that Collect does not add the same camera again on layer 0.
            placedCameras.Add(camera);
            Add(item with { Source = camera });
        }
        else
        {
            Add(item);
        }
    }

    private void Add(DrawItem item) => items.Add(item with { Sequence = items.Count });
}
