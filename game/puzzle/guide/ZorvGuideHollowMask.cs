namespace Arrow;

/// <summary>Darkens the screen and takes its taps, except inside one hole.</summary>
public sealed class ZorvGuideHollowMask : Image
{
    private Vector2 _targetCenter;
    private Vector2 _holeSize;
    private DrawShapes _shape;

    /// <param name="center">In the mask's own space.</param>
    /// <param name="size">A circle is as wide as the shorter side.</param>
    /// <param name="shape">The hole's shape.</param>
    public void SetHoleData(Vector2 center, Vector2 size, DrawShapes shape)
    {
        (_targetCenter, _holeSize, _shape) = (center, size, shape);

        var notch = Notch.IsMinded ? Notch.Height : 0;
        Material ??= Material.Hole();
        Material.SetVector("_Center", new Vector4(center.X, center.Y - notch / 2, 0, 0));
        Material.SetVector("_Size", new Vector4(size, 0, 0));
        Material.SetFloat("_ShapeType", (int)shape);
        MarkForRedraw();
    }

    public override bool HitTest(Vector2 screenPoint)
    {
        if (_holeSize == Vector2.Zero) return true;

        var away = Vector2.Abs(Node.ToLocal(screenPoint) - _targetCenter);
        var reach = _holeSize / 2;
        return _shape == DrawShapes.Circle
            ? away.Length() > Math.Min(reach.X, reach.Y)
            : away.X > reach.X || away.Y > reach.Y;
    }
}
