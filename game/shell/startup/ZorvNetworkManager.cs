namespace Arrow;

/// <summary>Knows whether this run has reached the server, and fetches its two documents after start-up.</summary>
public sealed class ZorvNetworkManager : ZorvInstance<ZorvNetworkManager>
{
    // What a request carries as its user data.
    private const int ConfigurationRequest = 1;
    private const int VersionRequest = 2;

    private const int Priority = 1;

    private Action<WebRequestFailed>? mOnRequestVersionFail;
    private Action<WebRequestSucceeded>? mOnRequestVersionSuccess;
    private Action<WebRequestFailed>? mOnRequestVersionUrlFail;
    private Action<WebRequestSucceeded>? mOnRequestVersionUrlSuccess;
    private bool mCloudNetConnected;

    private ZorvNetworkManager() { }

    public override void InitData()
    {
        GameEntry.Event.Subscribe(WebRequestSucceeded.EventId, OnWebRequestSuccess);
        GameEntry.Event.Subscribe(WebRequestFailed.EventId, OnWebRequestFailure);
    }

    /// <summary>"1_0_3" for version 1.0.3; the empty text unless the version has three parts.</summary>
    public string GetMainVersionName() => GameEntry.ZorvConfig.GetDownslopeVersionName();

    public string GetCheckVersionUrl(BuildInfo info) => Stage.Host.Device.Platform switch
    {
        DevicePlatform.Android when !info.AndroidAppUrl.IsNullOrEmpty() => info.CheckVersionAndroidUrl,
        DevicePlatform.IOS when !info.IosAppUrl.IsNullOrEmpty() => info.CheckVersionIosUrl,
        _ => info.CheckVersionUrl,
    };

    /// <summary>Whether the server has been reached. Until it has, the main procedure keeps trying.</summary>
    public bool IsCloudNetConnected() => mCloudNetConnected;

    public void SetCloudNetConnected(bool isConnected) => mCloudNetConnected = isConnected;

    /// <summary>Fetches the server's configuration document as it lies, in Base64.</summary>
    public void RequestVersionUrl(Action<WebRequestSucceeded>? onSuccess, Action<WebRequestFailed>? onFail)
    {
        (mOnRequestVersionUrlSuccess, mOnRequestVersionUrlFail) = (onSuccess, onFail);
        Request(ServerAddresses.ConfigurationDocument, ConfigurationRequest);
    }

    /// <summary>Fetches the version information that the build information points to.</summary>
    public void RequestVersion(
        BuildInfo buildInfo, Action<WebRequestSucceeded>? onSuccess, Action<WebRequestFailed>? onFail)
    {
        (mOnRequestVersionSuccess, mOnRequestVersionFail) = (onSuccess, onFail);
        var address = GetCheckVersionUrl(buildInfo);
        ZorvDebug.Log("RequestVersion:" + address);
        Request(address, VersionRequest);
    }

    private static void Request(string address, int kind) =>
        GameEntry.WebRequest.AddWebRequest(address, priority: Priority, userData: kind);

    private void OnWebRequestSuccess(object? sender, RuntimeEvent e)
    {
        var answer = (WebRequestSucceeded)e;
        if (answer.UserData is VersionRequest) mOnRequestVersionSuccess?.Invoke(answer);
        else if (answer.UserData is ConfigurationRequest) mOnRequestVersionUrlSuccess?.Invoke(answer);
    }

    private void OnWebRequestFailure(object? sender, RuntimeEvent e)
    {
        var failure = (WebRequestFailed)e;
        if (failure.UserData is ConfigurationRequest) mOnRequestVersionUrlFail?.Invoke(failure);
        else if (failure.UserData is int) mOnRequestVersionFail?.Invoke(failure);
    }
}
