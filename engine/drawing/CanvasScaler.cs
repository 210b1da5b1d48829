namespace Pellory.Engine;

/// <summary>Lays a root canvas over the screen, scaled from the size that its layouts were designed for.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    } = Screen.Size;

    /// <summary>Which side of the reference size is fitted to the screen: 0 the width, 1 the height.</summary>
    public float Match
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>Screen units a canvas unit.</summary>
    public float Scale =>
        MathF.Pow(Screen.Width / ReferenceSize.X, 1 - Match) * MathF.Pow(Screen.Height / ReferenceSize.Y, Match);

    protected override void OnEnabled() => Fit();

    private void Fit()
    {
        if (!IsRunning) return;

        Node.AnchorMin = Vector2.Zero;
        Node.AnchorMax = Vector2.Zero;
        Node.Pivot = new Vector2(0.5f);
        Node.SizeDelta = Screen.Size / Scale;
        Node.LocalScale = new Vector3(Scale);
        Node.Position = new Vector3(Screen.Size / 2, 0);
    }
}
