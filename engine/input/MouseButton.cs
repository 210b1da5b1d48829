namespace Pellory.Engine;

/// <summary>A button of the mouse. Only the left one presses widgets.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
