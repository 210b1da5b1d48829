namespace Pellory.Engine;

/// <summary>A component that draws: a graphic of the interface or a renderer of the world.</summary>
public abstract class Visual : Component
{
    private protected Visual()
    {
    }

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set => Redraw(ref field, value); } = Color.White;

    /// <summary>The opacity of <see cref="Color"/> alone.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The effect to draw with; null for none.</summary>
    public Material? Material { get; set => Redraw(ref field, value); }

    /// <summary>Forgets any pixels kept from earlier frames and asks for a new frame.</summary>
    public void MarkForRedraw()
    {
        DropCaches();
        Screen.RequestRedraw();
    }

    /// <summary>Draws the content in the node's own coordinates, whether to the screen or into a cache.</summary>
    internal virtual void Paint(Painter painter) { }

    /// <summary>What a cache of the visual's pixels paints.</summary>
    internal virtual void PaintContent(Painter painter) => Paint(painter);

    /// <summary>The colour with its opacity multiplied by that of the groups above.</summary>
    internal Color Faded(float alpha) => Color.WithAlpha(Color.A * alpha);

    protected override void OnDisabled() => DropCaches();

    private protected virtual void DropCaches() { }

    /// <summary>Sets a value that cached pixels do not depend on; true when it changed.</summary>
    internal static bool Redraw<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;

        field = value;
        Screen.RequestRedraw();
        return true;
    }

    /// <summary>Sets a value that makes cached pixels stale; true when it changed.</summary>
    private protected bool Restyle<T>(ref T field, T value)
    {
        if (!Redraw(ref field, value)) return false;

        DropCaches();
        return true;
    }
}
