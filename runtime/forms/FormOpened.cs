namespace Pellory.Runtime;

/// <summary>A form has been opened.</summary>
public sealed class FormOpened(FormInstance form, object? userData) : TypedEvent<FormOpened>
{
    public FormInstance Form => form;

    public object? UserData => userData;
}
