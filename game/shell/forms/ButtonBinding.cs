namespace Arrow;

/// <summary>Wires up the buttons of forms and cells.</summary>
public static class ButtonBinding
{
    /// <summary>Has the button play the click sound and run the action.</summary>
    /// <param name="accepts">Asked first: a press that it turns down is silent and does nothing.</param>
    public static Button OnClick(this Button button, Action action, Func<bool>? accepts = null)
    {
        button.Clicked += () =>
        {
            if (accepts?.Invoke() == false) return;

            ZorvGameEntryBase.Sound.PlaySound(SoundId.Click);
            action();
        };
        return button;
    }
}
