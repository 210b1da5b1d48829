using static Zorv.ZorvConstant;

namespace Zorv;

/// <summary>One command to the game's server, from its submission until its reply or failure is delivered.</summary>
public class ZorvNetData(
    string command,
    object? data,
    Action<CallBackStatus, object?>? callBackFc,
    bool queue = false,
    bool asyn = true,
    bool isToJson = true) : ZorvModelBase
{
    /// <summary>The error code of a command that the network lost or that timed out.</summary>
    public const int NoReply = -404;

    public string Command = command;
    public object? RequestData = data;
    public object? ResponseData;

    /// <summary>Hears a success with the typed response, or a failure with this record.</summary>
    public Action<CallBackStatus, object?>? CallBackFc = callBackFc;

    /// <summary>Holds the command back: it is neither registered nor sent.</summary>
    public bool Queue = queue;

    public bool Asyn = asyn;

    /// <summary>The address prefix; when empty, the sender's own.</summary>
    public string UrlStr = "";

    /// <summary>When the record was made or its envelope last built, in epoch milliseconds.</summary>
    public long Time = ZorvTimeUtils.CurrentTimeMillis();

    public ERequestStatus RequestStatus = ERequestStatus.RS_MYDATA;
    public ERequestConnectType RequestConnectType = ERequestConnectType.RCT_Http;

    /// <summary>A ready envelope; when empty, one is built.</summary>
    public string SerializedStr = "";

    public string ChannelId = ZorvGameEntryBase.Platform.GetChannel();

    /// <summary>0 stands for the configuration's.</summary>
    public int GameId;

    /// <summary>Whether the payload is sent as its JSON, rather than as its own text.</summary>
    public bool IsToJson = isToJson;

    /// <summary>Counts the records of a run, from 1.</summary>
    public int Index = PerRun<Session>.Value.NextIndex++;

    /// <summary>Makes the command a plain GET of <see cref="UrlStr"/>, without an envelope.</summary>
    public bool ThirdPartyUrl;

    public static string PlayerId
    {
        get => PerRun<Session>.Value.PlayerId;
        set => PerRun<Session>.Value.PlayerId = value;
    }

    public static int AreaId
    {
        get => PerRun<Session>.Value.AreaId;
        set => PerRun<Session>.Value.AreaId = value;
    }

    /// <summary>The envelope. Its values stand unescaped, and its "timestamp" is the index.</summary>
    public string Serialize()
    {
        if (!SerializedStr.IsNullOrEmpty()) return SerializedStr;

        Time = ZorvTimeUtils.CurrentTimeMillis();
        if (Queue) return "";

        var payload = PayloadText();
        if (ThirdPartyUrl) return payload;

        var configuration = ZorvGameEntryBase.ZorvConfig;
        var members = string.Join(
            ',',
            Quoted(NetKey.ActionName, Command),
            Quoted(NetKey.TimeName, Index),
            Quoted(NetKey.ChannelIdKey, ChannelId),
            Raw(NetKey.ZorvNetData, payload),
            Quoted(NetKey.DeviceIdKey, configuration.DeviceUniqueIdentifier),
            Quoted(NetKey.PlayerIdKey, PlayerId),
            Quoted("mAreaId", AreaId),
            Quoted(NetKey.VersionKey, Stage.App.Version),
            Raw("mGameId", GameId == 0 ? configuration.GameId : GameId));
        return $"{{{members}}}";
    }

    public void DeSerialize<T>(string? text)
    {
        if (!text.IsNullOrEmpty()) ResponseData = Deserialization<T>(text);
    }

    private static string Quoted(string name, object value) => FormattableString.Invariant($"\"{name}\":\"{value}\"");

    private static string Raw(string name, object value) => FormattableString.Invariant($"\"{name}\":{value}");

    private string PayloadText()
    {
        if (!IsToJson) return RequestData?.ToString() ?? "";

        return RequestData == null ? "{}" : RecordJson.ToJson(RequestData);
    }

    private sealed class Session
    {
        public string PlayerId { get; set; } = "";

        public int AreaId { get; set; }

        public int NextIndex { get; set; } = 1;
    }
}
