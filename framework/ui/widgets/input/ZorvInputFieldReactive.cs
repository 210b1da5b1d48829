namespace Zorv;

/// <summary>Closes the on-screen keyboard of its node's input field when the player presses anywhere.</summary>
/// <remarks>
/// A field that hides the keyboard's own line has nothing on the keyboard to close it with. A press on the field itself
/// closes the keyboard too, and the tap that it ends in opens it again.
/// </remarks>
public class ZorvInputFieldReactive : Component
{
    public InputField? m_InputField { get; set; }

    protected override void OnWake() => m_InputField ??= Node.Get<InputField>();

    protected override void OnFrame()
    {
        if (!Input.WasPressed() || m_InputField is not { HideMobileInput: true, IsKeyboardOpen: true } field) return;

        field.DeactivateInputField();
    }
}
