namespace Pellory.Runtime;

/// <summary>A form could not be opened.</summary>
public sealed class FormOpenFailed(int serialId, string assetName, string errorMessage, object? userData)
    : TypedEvent<FormOpenFailed>
{
    /// <summary>The serial id of an opening that was refused before it was asked for, so that none was given.</summary>
    public const int NotAsked = 0;

    /// <summary>That of the opening, or <see cref="NotAsked"/>.</summary>
    public int SerialId => serialId;

    /// <summary>The form's layout, or the file that should have described the form.</summary>
    public string AssetName => assetName;

    public string ErrorMessage => errorMessage;

    public object? UserData => userData;
}
