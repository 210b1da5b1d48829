namespace Pellory.Engine;

/// <summary>
/// Where a host reports its devices, on the main thread, in logical units with y up. Reports take effect, in order,
/// in the next frame.
/// </summary>
public static class InputFeed
{
    /// <summary>How far a pressed pointer moves before it drags, in logical units.</summary>
    public static float DragThreshold
    {
        get => InputSystem.Current.DragThreshold;
        set => InputSystem.Current.DragThreshold = value;
    }

    /// <summary>Whether the mouse should show as a hand.</summary>
    public static bool IsOverClickable => InputSystem.Current.IsOverClickable;

    public static void MoveMouse(Vector2 position) => Report(DeviceAction.MouseMove, position);

    public static void PressMouse(Vector2 position, MouseButton button = MouseButton.Left) =>
        Report(DeviceAction.MousePress, position, (long)button);

    public static void ReleaseMouse(Vector2 position, MouseButton button = MouseButton.Left) =>
        Report(DeviceAction.MouseRelease, position, (long)button);

    /// <summary>Away from the player is positive.</summary>
    public static void TurnWheel(Vector2 position, float notches) =>
        InputSystem.Current.Add(new DeviceReport(DeviceAction.MouseWheel, position, Notches: notches));

    /// <summary>The mouse has left the window.</summary>
    public static void MouseLeft() => Report(DeviceAction.MouseLeave, default);

    public static void BeginTouch(long id, Vector2 position) => Report(DeviceAction.TouchBegin, position, id);

    public static void MoveTouch(long id, Vector2 position) => Report(DeviceAction.TouchMove, position, id);

    public static void EndTouch(long id, Vector2 position) => Report(DeviceAction.TouchEnd, position, id);

    /// <summary>Whether a field has the keyboard, so that the host should report what is typed.</summary>
    public static bool WantsText => InputField.HasFocus;

    /// <summary>Characters typed into the field that has the keyboard; a backspace character erases one.</summary>
    public static void TypeText(string text) =>
        InputSystem.Current.Add(new DeviceReport(DeviceAction.Type, default, Text: text));

    /// <summary>A key went down; a held key repeats.</summary>
    public static void PressKey(Key key, bool isRepeat = false) =>
        InputSystem.Current.Add(new DeviceReport(DeviceAction.Key, default, (long)key, IsRepeat: isRepeat));

    /// <summary>Releases every button and finger without clicking.</summary>
    public static void CancelAll() => Report(DeviceAction.Cancel, default);

    private static void Report(DeviceAction action, Vector2 position, long id = 0) =>
        InputSystem.Current.Add(new DeviceReport(action, position, id));
}
