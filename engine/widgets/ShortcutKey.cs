namespace Pellory.Engine;

/// <summary>A key that taps its node's button, as a quick tap at its middle does, with all that a tap sets off.</summary>
public sealed class ShortcutKey : KeyListener
{
    public Key Key { get; set; } = Key.Escape;

    // A held key would tap again and again, and close one dialog after another.
    protected override bool OnKey(Key key, bool isRepeat)
    {
        if (key != Key || isRepeat) return false;

        InputSystem.Current.TapForKey(Node.WorldRect.Center);
        return true;
    }
}
