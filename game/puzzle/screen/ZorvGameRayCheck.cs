namespace Arrow;

/// <summary>
/// The board's input, on a hit area under the level's buttons: taps, pans and zooms. It also eases the camera towards
/// the puzzle service's target, and offers the re-centre button when that is far out.
/// </summary>
public sealed class ZorvGameRayCheck : Component
{
    /// <summary>The seconds in which the camera catches up with a pan.</summary>
    private const float SmoothTime = 0.05f;

    /// <summary>The rate at which it catches up with a zoom, a second.</summary>
    private const float CameraSmoothSpeed = 10;

    /// <summary>Within this distance the camera lands on its target: a still board must not be redrawn.</summary>
    private const float RestDistance = 0.005f;

    private const float ZoomPerNotch = 0.1f;
    private const float SliderPrecision = 0.0001f;
    private const float FarPanShare = 0.5f;
    private const float RestoreFadeTime = 0.3f;
    private const int DefaultLayerMask = 1;
    private const string LogColor = "FFCC00";

    /// <summary>Whether the present gesture is anything but a tap.</summary>
    private bool IsDrag;

    /// <summary>The cell under the pointer as it went down: the view may still be easing when it comes up.</summary>
    private ArgGridCell? mPressedCell;

    private float mWheelNotches;
    private Vector3 _velocityCamera;
    private Slider? mSlider;
    private AlphaGroup? mRestoreBtnCanvasGroup;
    private bool _isRestoreBtnTargetVisible;
    private Tween? _restoreBtnTweener;

    private static ZorvGameService Game => ZorvGameService.Instance;

    private static bool IsCameraFree => Game is { IsGuide: false, IsAnimating: false };

    private static bool CanSteer => IsCameraFree && Game.GameState == GameStateEnum.Playing;

    private static bool HasSeveralFingers => Input.TouchCount > 1;

    public void SetSlider(Slider slider)
    {
        mSlider = slider;
        slider.ValueChanged += SliderOnValueChanged;
    }

    public void SetRestoreBtnCanvas(AlphaGroup RestoreBtnCanvasGroup)
    {
        mRestoreBtnCanvasGroup = RestoreBtnCanvasGroup;
        SetRestoreBtnCanvasAlpha(0);
    }

    /// <summary>Sets the re-centre button's opacity at once, and the slider back to the widest view.</summary>
    public void SetRestoreBtnCanvasAlpha(float v)
    {
        _restoreBtnTweener?.Kill();
        _isRestoreBtnTargetVisible = v > 0;
        mRestoreBtnCanvasGroup?.Alpha = v;
        mRestoreBtnCanvasGroup?.BlocksHits = _isRestoreBtnTargetVisible;
        mSlider?.Value = 0;
    }

    // The wheel comes as an event of this node, so that scrolling a dialog's list leaves the board alone.
    protected override void OnWake() => Node.Add<PointerTrigger>()
        .On(PointerEventKind.Press, MouseDown)
        .On(PointerEventKind.Drag, MouseDrag)
        .On(PointerEventKind.Release, MouseUp)
        .On(PointerEventKind.Wheel, data => mWheelNotches += data.Wheel);

    protected override void OnStart() => Game.InitCameraState();

    protected override void OnFrame()
    {
        IsDrag |= HasSeveralFingers;
        if (CanSteer) DetectZoomInput();
        mWheelNotches = 0;
        if (Game.GameState == GameStateEnum.Playing) ShowZoomOnSlider();
    }

    protected override void OnLateFrame()
    {
        if (!IsCameraFree || GameEntry.MainCamera is not { } camera) return;

        var (position, zoom) = (Game.TargetCameraPosition, Game.TargetCameraZoom);
        var eased = MathX.SmoothDamp(camera.Node.Position, position, ref _velocityCamera, SmoothTime, Clock.Delta);
        var size = MathX.Lerp(camera.Size, zoom, Clock.Delta * CameraSmoothSpeed);
        camera.Node.Position = Vector3.Distance(eased, position) < RestDistance ? position : eased;
        camera.Size = MathF.Abs(size - zoom) < RestDistance ? zoom : size;
    }

    private static void SliderOnValueChanged(float f) => Game.ZoomAsSliderDoes(f);

    private void MouseDown(PointerEvent data)
    {
        ZorvDebug.Log("Pressed", color: LogColor);
        IsDrag = HasSeveralFingers;
        mPressedCell = IsDrag ? null : CellAt(data.PressPosition);
    }

    private void MouseDrag(PointerEvent data)
    {
        ZorvDebug.Log("Moved", color: LogColor);
        IsDrag = true;
        if (!CanSteer || HasSeveralFingers) return;

        Game.ProcessDragCamera(data.Position, data.Position - data.Delta);
        CheckRestoreButtonVisibility();
    }

    private void MouseUp(PointerEvent data)
    {
        ZorvDebug.Log("Released", color: LogColor);

        // The player aimed at what was under the press: on small cells, a slip can end on the neighbouring arrow.
        if (!IsDrag && !data.IsCancelled) OnTouch();

        // The finger that is lifted last after a pinch makes no tap either.
        IsDrag = HasSeveralFingers;
        mPressedCell = null;
    }

    private void OnTouch()
    {
        if (mPressedCell is { Node.IsAlive: true } cell) cell.CheckArrowGo();
    }

    private static ArgGridCell? CellAt(Vector2 point) =>
        GameEntry.MainCamera is { } camera
        && Casts.Ray(camera.ScreenToRay(point), out var hit, camera.FarDistance, DefaultLayerMask)
            ? hit.Collider.Node.Get<ArgGridCell>()
            : null;

    private void DetectZoomInput()
    {
        if (mWheelNotches != 0)
        {
            Zoom(mWheelNotches * ZoomPerNotch, Input.PointerPosition);
        }
        else if (Input.TouchCount == 2)
        {
            var (first, second) = (Input.GetTouch(0), Input.GetTouch(1));
            var gap = first.Position - second.Position;
            var gapBefore = gap - (first.Delta - second.Delta);
            var spread = (gap.Length() - gapBefore.Length()) / Screen.Height;
            Zoom(spread * ZorvGameService.ZoomCameraSensitivity, (first.Position + second.Position) / 2);
        }
    }

    private void Zoom(float delta, Vector2 focus)
    {
        Game.ProcessZoomCamera(delta, focus);

        // Zoomed in about a far point, the board is as far off centre as a pan would leave it.
        CheckRestoreButtonVisibility();
    }

    // Whatever zoomed the board, the wheel, fingers or keys, the slider shows where the zoom is heading.
    private void ShowZoomOnSlider()
    {
        var zoom = Game.GetNormalizedZoom(Game.TargetCameraZoom);
        if (mSlider != null && MathF.Abs(mSlider.Value - zoom) > SliderPrecision) mSlider.SetSilently(zoom);
    }

    private void CheckRestoreButtonVisibility()
    {
        var isFar = Game.PanShare > FarPanShare;
        if (mRestoreBtnCanvasGroup is not { } button || isFar == _isRestoreBtnTargetVisible) return;

        _isRestoreBtnTargetVisible = isFar;
        button.BlocksHits = true;
        _restoreBtnTweener?.Kill();
        _restoreBtnTweener = Tween.Fade(button, isFar ? 1 : 0, RestoreFadeTime)
            .WithEase(Ease.InOutQuad)
            .Then(EndRestoreFade);
    }

    private void EndRestoreFade() => mRestoreBtnCanvasGroup?.BlocksHits = _isRestoreBtnTargetVisible;
}
