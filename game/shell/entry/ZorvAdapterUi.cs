namespace Arrow;

/// <summary>Makes its node's canvas scaler fit the width of a narrow screen, and the height of any other.</summary>
public sealed class ZorvAdapterUi : Component
{
    private const float DesignAspect = 9f / 16;

    public static float MatchFor(Vector2 screenSize) => screenSize.X / screenSize.Y < DesignAspect ? 0 : 1;

    protected override void OnWake() => Node.Get<CanvasScaler>()?.Match = MatchFor(Screen.Size);
}
