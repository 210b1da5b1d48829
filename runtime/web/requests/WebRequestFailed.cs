namespace Pellory.Runtime;

/// <summary>A web request met an error status, a broken connection or its time-out.</summary>
public sealed class WebRequestFailed(int serialId, string address, string errorMessage, object? userData)
    : TypedEvent<WebRequestFailed>
{
    public int SerialId => serialId;

    public string Address => address;

    public string ErrorMessage => errorMessage;

    public object? UserData => userData;
}
