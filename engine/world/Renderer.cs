using SkiaSharp;

namespace Pellory.Engine;

/// <summary>Draws something that has a place but no rectangle: on the board, or among a canvas's graphics.</summary>
public abstract class Renderer : Visual
{
    private protected Renderer()
    {
    }

    /// <summary>
    /// On the board, the order among a camera's renderers, ahead of their height. Under a canvas, the renderer is
    /// drawn in tree order unless this is above the canvas's order, which lifts it to that place among the canvases.
    /// </summary>
    public int SortingOrder { get; set => Redraw(ref field, value); }

    /// <summary>The world height that decides what lies on top on the board.</summary>
    internal virtual float Height => Node.LocalToWorld.M42;

    /// <summary>Draws the renderer unless it lies outside the visible pixels.</summary>
    internal abstract void Render(Painter painter, in Matrix4x4 worldToPixels, SKRect visible, float alpha);

    protected override void OnEnabled() => PerRun<ActiveVisuals>.Value.Renderers.Add(this);

    protected override void OnDisabled()
    {
        PerRun<ActiveVisuals>.Value.Renderers.Remove(this);
        base.OnDisabled();
    }
}
