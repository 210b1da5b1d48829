/*
 * Pairs a URL with the two actions that ZorvNetService runs when the request succeeds or fails.
 */
namespace Zorv;

/// <summary>A plain GET for <see cref="ZorvNetService.CustomRequest"/>. Each action runs at most once.</summary>
public class ZorvCustomWebRequest(string url, Action<WebRequestSucceeded>? onSucceed, Action<WebRequestFailed>? onFail)
{
    public Action<WebRequestSucceeded>? OnSucceed = onSucceed;
    public Action<WebRequestFailed>? OnFail = onFail;
    public string URL = url;

    public void Succeed(WebRequestSucceeded args)
    {
        // The field is cleared before the action runs, so a second Succeed, even from inside it,
        // does nothing.
        var action = OnSucceed;
        OnSucceed = null;
        action?.Invoke(args);
    }

    public void Fail(WebRequestFailed args)
    {
        var action = OnFail;
        OnFail = null;
        action?.Invoke(args);
    }
}
