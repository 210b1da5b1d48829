namespace Pellory.Runtime;

/// <summary>A web request was answered in full. Every subscriber hears of every sender's requests.</summary>
public sealed class WebRequestSucceeded(int serialId, string address, byte[] responseBytes, object? userData)
    : TypedEvent<WebRequestSucceeded>
{
    public int SerialId => serialId;

    public string Address => address;

    public byte[] ResponseBytes => responseBytes;

    public object? UserData => userData;
}
