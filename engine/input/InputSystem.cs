/*
 * Queues what the host reports about mouse, touches, typing and keys, then replays it once per
 * frame as pointer events and state that can be polled. Add stores the reports until Step clears
 * last frame's values and replays them in order. Mouse and touch reports go through PointerTracker
 * objects, while typed text and keys go to InputField and KeyListener. The first finger can also
 * write the position and left button that the mouse uses, so both share that state.
 */
namespace Pellory.Engine;

/// <summary>One thing that the host saw a device do.</summary>
internal readonly record struct DeviceReport(
    DeviceAction Action, Vector2 Position, long Id = 0, float Notches = 0, string? Text = null, bool IsRepeat = false);

/// <summary>
/// The action decides how a report's Id is read: a finger for touches, a MouseButton for presses
/// and releases, a Key for Key.
/// </summary>
internal enum DeviceAction
{
    MouseMove,
    MousePress,
    MouseRelease,
    MouseWheel,
    MouseLeave,
    TouchBegin,
    TouchMove,
    TouchEnd,
    Type,
    Key,
    Cancel,
}

/// <summary>
/// Replays the host's reports in order at the start of a frame, so that a press and release between two frames are
/// both seen, each at its own position.
/// </summary>
internal sealed class InputSystem
{
    private readonly List<DeviceReport> reports = [];
    private readonly PointerTracker mouse = new(PointerEvent.MouseId);
    private readonly PointerTracker keyTaps = new(PointerEvent.KeyId);
    /// <summary>
    /// Stays set after its touch ends, which is harmless because BeginTouch makes a new tracker for
    /// each finger.
    /// </summary>
    private PointerTracker? touchThatDrivesMouse;
    private bool isMouseInside;

    public static InputSystem Current => PerRun<InputSystem>.Value;

    public bool MultiTouch { get; set; } = true;

    public bool TouchDrivesMouse { get; set; } = true;

    public float DragThreshold { get; set; } = 20;

    public Vector2 PointerPosition { get; private set; }

    public float Wheel { get; private set; }

    public List<PointerTracker> Touches { get; } = [];

    /// <summary>
    /// Indexed by the numeric value of MouseButton, so those values must run from zero without
    /// gaps.
    /// </summary>
    public ButtonState[] Buttons { get; } = new ButtonState[Enum.GetValues<MouseButton>().Length];

    public bool IsOverClickable
    {
        get
        {
            var target = PointerTargets.Nearest(mouse.Hit, PointerEventKind.Click | PointerEventKind.Press);
            if (target == null) return false;

            // A Control answers through AcceptsInput; a target without one must listen for Click,
            // so Press alone gives false.
            return target.Get<Control>()?.AcceptsInput ?? PointerTargets.Listens(target, PointerEventKind.Click);
        }
    }

    public void Add(DeviceReport report)
    {
        // A fast mouse reports many times a frame, and only the last of a run of moves matters.
        var continuesMove = report.Action is DeviceAction.MouseMove or DeviceAction.TouchMove
            && reports.Count > 0 && reports[^1].Action == report.Action && reports[^1].Id == report.Id;
        // Moves A and B, a press, then move C are kept as B, press, C, so the press still splits
        // the run.
        if (continuesMove) reports[^1] = report;
        else reports.Add(report);
    }

    public void Step()
    {
        Wheel = 0;
        // The ref writes back into the array: IsHeld carries over and WasPressed falls to false.
        foreach (ref var button in Buttons.AsSpan()) button = new ButtonState { IsHeld = button.IsHeld };
        foreach (var touch in Touches) touch.FrameDelta = Vector2.Zero;

        // Indexing tolerates a list that grows during replay, where foreach would throw.
        for (var i = 0; i < reports.Count; i++) Replay(reports[i]);
        reports.Clear();
    }

    /// <summary>Notices what has come or gone under a resting mouse.</summary>
    public void RefreshHover()
    {
        if (isMouseInside && Screen.NeedsRedraw) mouse.Hover(PointerTargets.HitAt(mouse.Position));
    }

    private void Replay(DeviceReport report)
    {
        switch (report.Action)
        {
            case DeviceAction.TouchBegin:
                BeginTouch(report);
                break;
            case DeviceAction.TouchMove or DeviceAction.TouchEnd:
                ContinueTouch(report);
                break;
            case DeviceAction.MouseLeave:
                isMouseInside = false;
                mouse.Hover(null);
                break;
            case DeviceAction.Cancel:
                Cancel();
                break;
            case DeviceAction.Type:
                InputField.Deliver(report.Text ?? "");
                break;
            case DeviceAction.Key:
                KeyListener.Deliver((Key)report.Id, report.IsRepeat);
                break;
            default:
                ReplayMouse(report);
                break;
        }
    }

    /// <summary>Presses and releases at a point at once, for a key that stands for a tap there.</summary>
    public void TapForKey(Vector2 point)
    {
        // A separate tracker leaves the mouse's own hover and press alone, and neither Buttons nor
        // PointerPosition changes.
        keyTaps.MoveTo(point, DragThreshold);
        keyTaps.GoDown();
        keyTaps.GoUp(mayClick: true);
        keyTaps.Hover(null);
    }

    private void ReplayMouse(DeviceReport report)
    {
        isMouseInside = true;
        PointerPosition = report.Position;
        mouse.MoveTo(report.Position, DragThreshold);
        if (report.Action == DeviceAction.MouseWheel)
        {
            Wheel += report.Notches;
            mouse.TurnWheel(report.Notches);
        }
        else if (report.Action != DeviceAction.MouseMove)
        {
            var isPress = report.Action == DeviceAction.MousePress;
            Buttons[report.Id].Set(isPress);
            // Other buttons can only be polled; the tracker follows the left one alone.
            if ((MouseButton)report.Id != MouseButton.Left) return;

            if (isPress) mouse.GoDown();
            else mouse.GoUp(mayClick: true);
        }
    }

    private void BeginTouch(DeviceReport report)
    {
        // Later moves and the end of an ignored finger are dropped too, since FindTouch won't find
        // it.
        if ((Touches.Count > 0 && !MultiTouch) || FindTouch(report.Id) is not null) return;

        var touch = new PointerTracker(report.Id);
        Touches.Add(touch);
        // A finger that lands beside another never drives the mouse, even once the other lifts.
        if (Touches.Count == 1 && TouchDrivesMouse)
        {
            touchThatDrivesMouse = touch;
            PointerPosition = report.Position;
            Buttons[(int)MouseButton.Left].Set(true);
        }

        touch.MoveTo(report.Position, DragThreshold);
        touch.GoDown();
    }

    private void ContinueTouch(DeviceReport report)
    {
        if (FindTouch(report.Id) is not { } touch) return;

        if (touch == touchThatDrivesMouse) PointerPosition = report.Position;
        touch.MoveTo(report.Position, DragThreshold);
        if (report.Action == DeviceAction.TouchEnd) EndTouch(touch, mayClick: true);
    }

    private void EndTouch(PointerTracker touch, bool mayClick)
    {
        if (touch == touchThatDrivesMouse) Buttons[(int)MouseButton.Left].Set(false);
        touch.GoUp(mayClick);
        touch.Hover(null);
        // Removed last, so TouchCount still includes this finger during GoUp and Hover.
        Touches.Remove(touch);
    }

    private void Cancel()
    {
        while (Touches.Count > 0) EndTouch(Touches[^1], mayClick: false);
        // Clears IsHeld but keeps WasPressed, so a press earlier in the frame still shows.
        foreach (ref var button in Buttons.AsSpan()) button.Set(false);
        mouse.GoUp(mayClick: false);
    }

    private PointerTracker? FindTouch(long id)
    {
        foreach (var touch in Touches)
        {
            if (touch.Id == id) return touch;
        }

        return null;
    }

    internal struct ButtonState
    {
        public bool IsHeld;
        public bool WasPressed;

        public void Set(bool held)
        {
            // Press then release in one frame leaves IsHeld false but WasPressed true until the
            // next Step; pressing an already held button adds nothing.
            WasPressed |= held && !IsHeld;
            IsHeld = held;
        }
    }
}
