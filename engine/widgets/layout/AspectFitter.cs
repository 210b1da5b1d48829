namespace Pellory.Engine;

/// <summary>What decides the size of a node with an <see cref="AspectFitter"/>.</summary>
public enum AspectMode
{
    FitInParent,
    CoverParent,
    HeightFromWidth,
    WidthFromHeight,
}

/// <summary>Keeps its node's width and height in proportion.</summary>
public sealed class AspectFitter : LayoutRule
{
    public AspectMode Mode { get; set => Change(ref field, value); }

    /// <summary>Width divided by height.</summary>
    public float Ratio { get; set => Change(ref field, value); } = 1;

    internal void Fit()
    {
        if (Ratio <= 0 || !float.IsFinite(Ratio)) return;

        if (Mode == AspectMode.HeightFromWidth) Layout.Resize(Node, 1, Node.Size.X / Ratio);
        else if (Mode == AspectMode.WidthFromHeight) Layout.Resize(Node, 0, Node.Size.Y * Ratio);
        else if (Node.Parent is { } parent) FitTo(parent.Size);
    }

    private void FitTo(Vector2 room)
    {
        var width = Mode == AspectMode.FitInParent
            ? MathF.Min(room.X, room.Y * Ratio)
            : MathF.Max(room.X, room.Y * Ratio);

        // Stretched anchors make the node hear of every change of the parent's size.
        Node.AnchorMin = Vector2.Zero;
        Node.AnchorMax = Vector2.One;
        Node.AnchoredPosition = Vector2.Zero;
        Node.SizeDelta = new Vector2(width, width / Ratio) - room;
    }
}
