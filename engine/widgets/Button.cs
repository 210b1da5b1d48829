namespace Pellory.Engine;

/// <summary>Reports taps on its node's graphics, its descendants' included.</summary>
public class Button : Pressable
{
    public event Action? Clicked;

    /// <summary>Removes every handler of <see cref="Clicked"/>.</summary>
    public void ClearClicked() => Clicked = null;

    protected override void OnClick() => Clicked?.Invoke();
}
