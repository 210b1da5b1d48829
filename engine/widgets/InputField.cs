namespace Pellory.Engine;

/// <summary>
/// A line that the player types into. A tap gives it the keyboard, which on a phone is the one that the system shows
/// on the screen; <see cref="InputFeed.TypeText"/> delivers what is typed to the field that has it.
/// </summary>
public sealed class InputField : Control, IClickListener
{
    private const char Erase = '\b';

    /// <summary>The label that shows the value.</summary>
    public Text? TextComponent { get; set; }

    public string Value
    {
        get;
        set
        {
            field = value ?? "";
            if (TextComponent is not null) TextComponent.Value = field;
        }
    } = "";

    /// <summary>Whether the system's keyboard shows no line of its own, so the field is all there is.</summary>
    public bool HideMobileInput { get; set; }

    /// <summary>The longest value in characters; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused => ReferenceEquals(Focused, this);

    /// <summary>Whether the system's keyboard is up for this field.</summary>
    public bool IsKeyboardOpen => IsFocused;

    internal static bool HasFocus => Focused is { IsRunning: true };

    private static InputField? Focused
    {
        get => PerRun<Focus>.Value.Field;
        set => PerRun<Focus>.Value.Field = value;
    }

    /// <summary>Gives the field the keyboard, taking it from any other.</summary>
    public void ActivateInputField()
    {
        if (AcceptsInput) Focused = this;
    }

    /// <summary>Takes the keyboard away, which closes it.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused) Focused = null;
    }

    void IClickListener.OnClicked(PointerEvent pointer) => ActivateInputField();

    internal static void Deliver(string typed)
    {
        if (Focused is not { IsRunning: true } field) return;

        foreach (char c in typed)
        {
            if (c == Erase) field.Value = field.Value.Length > 0 ? field.Value[..^1] : "";
            else if (field.CharacterLimit <= 0 || field.Value.Length < field.CharacterLimit) field.Value += c;
        }
    }

    protected override void OnWake()
    {
        if (TextComponent is not null) TextComponent.Value = Value;
    }

    protected override void OnDisabled() => DeactivateInputField();

    private sealed class Focus
    {
        public InputField? Field;
    }
}
