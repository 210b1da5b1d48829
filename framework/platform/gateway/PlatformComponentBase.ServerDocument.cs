namespace Zorv;

// The server's configuration document: it lists test devices, sets remote switches and holds the build information.
public partial class PlatformComponentBase
{
    /// <summary>Retries of the document in a whole run, however many times it is asked for.</summary>
    public const int MaxRetryTime = 3;

    private int RetryTime;

    /// <summary>The switches gathered for the host while a document is being applied.</summary>
    private Dictionary<string, bool>? tempPushData;

    /// <summary>
    /// Fetches and applies the document. The callback hears a success with this device's section, "release" or
    /// "debug", and otherwise a failure without one.
    /// </summary>
    public void RequestConfigVersionInfo(string urlStr, Action<CallBackStatus, JsonTree?> callBack)
    {
        ZorvDebug.Log(urlStr);
        ZorvNetService.Instance.CustomRequest(new ZorvCustomWebRequest(urlStr, OnFetched, _ => Retry()));

        void OnFetched(WebRequestSucceeded response)
        {
            if (ServerDocument.Decode(response.ResponseBytes) is not { } document)
            {
                RuntimeLog.Warning("The server's configuration '{0}' can't be read: {1}", urlStr, response.Describe());
                Retry();
            }
            else if (Apply(document) is { } section) callBack(CallBackStatus.CALL_SUCCESS, section);
            else callBack(CallBackStatus.CALL_FALIED, null);
        }

        void Retry()
        {
            if (RetryTime >= MaxRetryTime)
            {
                callBack(CallBackStatus.CALL_FALIED, null);
                return;
            }

            RetryTime++;
            RequestConfigVersionInfo(urlStr, callBack);
        }
    }

    /// <summary>Takes the switches of every allow-list entry for a device, and answers the last such entry.</summary>
    public JsonTree? ContainsGaid(JsonTree? jsonData, string targetGaid)
    {
        var entries = ServerDocument.EntriesFor(jsonData, targetGaid);
        entries.ForEach(ParsePushConfig);
        return entries.LastOrDefault();
    }

    public virtual void ParseConfig(JsonTree? configJsonData)
    {
        if (configJsonData is { IsObject: true }) ServerDocument.ApplyConfig(configJsonData);
        else ZorvDebug.LogError(ServerDocument.ConfigIsNoObject);
    }

    public void ParsePushConfig(JsonTree allowedData)
    {
        ParsePushData(allowedData, "gm_filter_track");
        ParsePushData(allowedData, "gm_debug");
    }

    public void ParsePushData(JsonTree allowedData, string key)
    {
        if (allowedData.Member(key) is not { IsBool: true } value) return;

        Configuration.AddCustomData(key, value.AsBool);
        (tempPushData ??= [])[key] = value.AsBool;
    }

    /// <summary>Begins gathering switches, or sends the gathered ones to the host.</summary>
    public void PushData(bool isPush)
    {
        tempPushData ??= [];
        if (!isPush) return;

        PushRemoteConfigData(JsonObjectMapper.ToJson(tempPushData));
        tempPushData = null;
    }

    public virtual void PushRemoteConfigData(string valueJson) => Platform.PushRemoteConfigData(valueJson);

    /// <summary>Answers this device's section, if the document has it.</summary>
    private JsonTree? Apply(JsonTree document)
    {
        PushData(isPush: false);
        var entry = ContainsGaid(document.Member("allowed"), Configuration.DeviceUniqueIdentifier);
        if (entry != null) Configuration.Isallowed = true;
        if (document.TryGet("config", out var config)) ParseConfig(config);
        PushData(isPush: true);

        var isDebug = entry.Member("debug_res") is { IsBool: true, AsBool: true };
        return document.Member(isDebug ? "debug" : "release");
    }
}
