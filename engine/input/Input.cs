namespace Pellory.Engine;

/// <summary>The state of the mouse and the fingers in this frame, in logical units with y up.</summary>
public static class Input
{
    /// <summary>The mouse, or the first finger. Inside a pointer listener: where that event happened.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>The fingers on the screen. A mouse is none.</summary>
    public static int TouchCount => State.Touches.Count;

    /// <summary>While off, a finger that comes down beside another is ignored.</summary>
    public static bool MultiTouch
    {
        get => State.MultiTouch;
        set => State.MultiTouch = value;
    }

    /// <summary>Whether the first finger also counts as the mouse's position and left button.</summary>
    public static bool TouchDrivesMouse
    {
        get => State.TouchDrivesMouse;
        set => State.TouchDrivesMouse = value;
    }

    private static InputSystem State => InputSystem.Current;

    public static Touch GetTouch(int index)
    {
        var touch = State.Touches[index];
        return new Touch(touch.Id, touch.Position, touch.FrameDelta);
    }

    public static bool IsHeld(MouseButton button = MouseButton.Left) => State.Buttons[(int)button].IsHeld;

    public static bool WasPressed(MouseButton button = MouseButton.Left) => State.Buttons[(int)button].WasPressed;
}
