namespace Pellory.Runtime;

/// <summary>A web request was answered in full. Every subscriber hears of every sender's requests.</summary>
public sealed class WebRequestSucceeded(int serialId, string address, byte[] responseBytes, object? userData)
    : TypedEvent<WebRequestSucceeded>
{
    public int SerialId => serialId;

    public string Address => address;

    public byte[] ResponseBytes => responseBytes;

    public object? UserData => userData;

    public int StatusCode { get; init; } = 200;

    /// <summary>The media type that the server gave, if any.</summary>
    public string? ContentType { get; init; }

    /// <summary>Status, type and the first bytes, for a line that says why the answer was refused.</summary>
    public string Describe() => Http.Describe(StatusCode, ContentType, responseBytes);
}
