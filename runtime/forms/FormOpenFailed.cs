namespace Pellory.Runtime;

/// <summary>A form could not be opened.</summary>
public sealed class FormOpenFailed(int serialId, string assetName, string errorMessage, object? userData)
    : TypedEvent<FormOpenFailed>
{
    public int SerialId => serialId;

    public string AssetName => assetName;

    public string ErrorMessage => errorMessage;

    public object? UserData => userData;
}
