namespace Arrow;

// Where the board's camera should be. ZorvGameRayCheck eases the real one there.
// A zoom is half the visible height in world units, so a larger one shows more.
public sealed partial class ZorvGameService
{
    /// <summary>The normalised zoom of a pinch as long as the screen is high.</summary>
    public const float ZoomCameraSensitivity = 1.5f;

    /// <summary>The share of a drag's distance that the board follows.</summary>
    private const float MoveCameraSensitivity = 0.5f;

    private const float _MaxZoomInRatio = 0.4f;
    private const float _AbsoluteMinZoom = 3.5f;
    private const float SmallestWidestZoom = 10;
    private const float WidthMargin = 1.35f;

    /// <summary>Leaves room for the bars above and below the board.</summary>
    private const float HeightMargin = 1.6f;

    private const float SmallestZoomStep = 0.0001f;
    private const float SmallestBound = 0.01f;
    private const float ScreenAspect = Screen.Width / (float)Screen.Height;

    // The centres of the corner cells.
    private float _mapEntityMinX;
    private float _mapEntityMaxX;
    private float _mapEntityMinZ;
    private float _mapEntityMaxZ;

    /// <summary>The closest view.</summary>
    public float MinCameraZoom { get; private set; } = 3;

    /// <summary>The widest view.</summary>
    public float MaxCameraZoom { get; private set; } = 15;

    public Vector3 TargetCameraPosition { get; private set; }

    public float TargetCameraZoom { get; private set; }

    /// <summary>While set, input leaves the camera alone.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>How far the target is from the board's centre on its further axis: 1 at an outermost cell.</summary>
    public float PanShare => Math.Max(
        ShareOffCentre(TargetCameraPosition.X, _mapEntityMinX, _mapEntityMaxX),
        ShareOffCentre(TargetCameraPosition.Z, _mapEntityMinZ, _mapEntityMaxZ));

    private Camera? MovableCamera => IsAnimating ? null : GameEntry.MainCamera;

    public void SetInputBlocked(bool blocked) => IsAnimating = blocked;

    /// <summary>Takes the camera as it stands for the target.</summary>
    public void InitCameraState()
    {
        IsAnimating = false;
        if (GameEntry.MainCamera is not { } camera) return;

        TargetCameraPosition = camera.Node.Position;
        TargetCameraZoom = camera.Size;
    }

    /// <summary>0 for the widest view and 1 for the closest.</summary>
    public float GetNormalizedZoom(float realSize) =>
        MinCameraZoom < MaxCameraZoom ? (MaxCameraZoom - realSize) / (MaxCameraZoom - MinCameraZoom) : 0;

    public float GetZoomFromNormalized(float normalizedValue) =>
        MathX.Lerp(MaxCameraZoom, MinCameraZoom, normalizedValue);

    public void ProcessDragCamera(Vector2 currentScreenPos, Vector2 lastScreenPos)
    {
        if (MovableCamera is not { } camera) return;

        var travel = camera.ScreenToWorld(lastScreenPos) - camera.ScreenToWorld(currentScreenPos);
        TargetCameraPosition += travel * MoveCameraSensitivity;
        ClampCameraPosition();
    }

    /// <summary>Zooms in by a share of the whole range, keeping what is under the focus in its place.</summary>
    public void ProcessZoomCamera(float zoomDeltaValue, Vector2 focusScreenPosition)
    {
        if (MovableCamera is not { } camera || MathF.Abs(zoomDeltaValue) < SmallestZoomStep) return;

        ZoomAbout(TargetViewPoint(camera, focusScreenPosition), GetNormalizedZoom(TargetCameraZoom) + zoomDeltaValue);
    }

    /// <summary>Zooms about the middle of the view, as the slider does.</summary>
    public void SetZoomByNormalizedValue(float normalizedValue)
    {
        if (MovableCamera is not null) ZoomAbout(TargetCameraPosition, normalizedValue);
    }

    /// <summary>
    /// The zoom slider's own: only while the level is played. Anything that zooms as the slider does comes here, and
    /// the slider then shows the new zoom.
    /// </summary>
    public void ZoomAsSliderDoes(float normalizedValue)
    {
        if (GameState == GameStateEnum.Playing) SetZoomByNormalizedValue(normalizedValue);
    }

    /// <summary>Back to the widest view of the whole board.</summary>
    public void RestoreCamera()
    {
        TargetCameraPosition = Vector3.Zero;
        TargetCameraZoom = MaxCameraZoom;
        SetZoomByNormalizedValue(0);
    }

    private void InitCameraSize()
    {
        if (GameEntry.MainCamera is not { } camera) return;

        var fitsWidth = GridSize * GameLevelData.GridXSize / 2 / ScreenAspect * WidthMargin;
        var fitsHeight = GridSize * GameLevelData.GridYSize / 2 * HeightMargin;
        var fit = Math.Max(fitsWidth, fitsHeight);
        MinCameraZoom = Math.Max(_AbsoluteMinZoom, fit * _MaxZoomInRatio);
        MaxCameraZoom = Math.Max(fit, SmallestWidestZoom);
        camera.Size = TargetCameraZoom = MaxCameraZoom;
        camera.Node.Position = TargetCameraPosition = Vector3.Zero;
    }

    private void LockCameraBoundsByEntities()
    {
        InitCameraSize();
        if (GetGridNode(0) is not { } first || GetGridNode(GridIdByIntPosMap.Length - 1) is not { } last)
        {
            ZorvDebug.LogError("Failed to lock camera bounds: a corner cell is missing.");
            return;
        }

        (_mapEntityMinX, _mapEntityMinZ) = (first.Node.Position.X, first.Node.Position.Z);
        (_mapEntityMaxX, _mapEntityMaxZ) = (last.Node.Position.X, last.Node.Position.Z);
        ClampCameraPosition();
    }

    // The camera eases after each step, so a point is taken from the view that it is heading for: taken from the view
    // it has reached so far, the board would creep away from under the pointer with every notch of a quick wheel.
    private Vector3 TargetViewPoint(Camera camera, Vector2 screenPoint)
    {
        var offset = camera.ScreenToWorld(screenPoint) - camera.Node.Position;
        return TargetCameraPosition + offset * (TargetCameraZoom / camera.Size);
    }

    private void ZoomAbout(Vector3 focus, float normalizedZoom)
    {
        var before = TargetCameraZoom;
        TargetCameraZoom = GetZoomFromNormalized(normalizedZoom);
        TargetCameraPosition += (focus - TargetCameraPosition) * (1 - TargetCameraZoom / before);
        ClampCameraPosition();
    }

    private void ClampCameraPosition()
    {
        var bounds = new Vector4(_mapEntityMinX, _mapEntityMaxX, _mapEntityMinZ, _mapEntityMaxZ);
        if (Vector4.LessThanAll(Vector4.Abs(bounds), new Vector4(SmallestBound))) return;

        TargetCameraPosition = TargetCameraPosition with
        {
            X = Math.Clamp(TargetCameraPosition.X, _mapEntityMinX, _mapEntityMaxX),
            Z = Math.Clamp(TargetCameraPosition.Z, _mapEntityMinZ, _mapEntityMaxZ),
        };
    }

    private static float ShareOffCentre(float value, float min, float max) =>
        max > min ? MathF.Abs(2 * value - min - max) / (max - min) : 0;
}
