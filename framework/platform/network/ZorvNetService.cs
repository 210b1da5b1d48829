/*
 * Sends HTTP requests through the shared web request component and matches each outcome to its
 * sender by the serial id that AddWebRequest returns. InitData has to run first, since it
 * subscribes the handlers that receive outcomes. A ZorvCustomWebRequest has its own action called,
 * while a ZorvNetData command gets a reply text queued on ZorvCommandService: the server's
 * unpacked body, or one built here for third-party and failed requests. The two dictionaries hold
 * what is in flight, and an entry leaves them on its first outcome.
 */
using System.Text;
using static Zorv.ZorvConstant;

namespace Zorv;

/// <summary>
/// The HTTP sender. It carries one-shot GETs, and posts commands, whose replies it queues on the command service.
/// </summary>
public class ZorvNetService : ZorvInstance<ZorvNetService>
{
    private const string EncodingMember = $"\"{NetKey.AcceptEncoding}\":\"libPelmigZip\"";
    private const int ShortcutPriority = 1;

    private readonly Dictionary<int, ZorvCustomWebRequest> mZorvCustomWebRequestDict = [];

    /// <summary>The commands in flight, by the serial id of their web request.</summary>
    private readonly Dictionary<int, ZorvNetData> mNetRequestDict = [];

    private string mServerUrl = "";

    private ZorvNetService()
    {
    }

    private static WebRequestComponent Web => ZorvGameEntryBase.WebRequest;

    public override void InitData()
    {
        ZorvGameEntryBase.Event.Subscribe(WebRequestSucceeded.EventId, (_, e) => OnSucceeded((WebRequestSucceeded)e));
        ZorvGameEntryBase.Event.Subscribe(WebRequestFailed.EventId, (_, e) => OnFailed((WebRequestFailed)e));
    }

    /// <summary>Sets the prefix of the commands that bring none of their own.</summary>
    public void SetServerUrl(string url)
    {
        mServerUrl = url;
        ZorvDebug.Log($"=[{url}]=");
    }

    /// <summary>
    /// The id is known only once the request has been added, so this relies on the outcome being
    /// raised after AddWebRequest returns. The same holds for mNetRequestDict.
    /// </summary>
    public void CustomRequest(ZorvCustomWebRequest request) =>
        mZorvCustomWebRequestDict[Web.AddWebRequest(request.URL)] = request;

    public void HttpUrl(ZorvNetData netData)
    {
        // The command's own prefix wins over mServerUrl. A third-party command uses the prefix as
        // its whole address and sends no body, so neither its name nor its envelope goes out.
        var prefix = netData.UrlStr.IsNullOrEmpty() ? mServerUrl : netData.UrlStr;
        var address = netData.ThirdPartyUrl ? prefix : ActionAddress(prefix, netData.Command);
        var postData = netData.ThirdPartyUrl ? null : PostData(address, netData.Serialize());
        var userData = $$"""{{{Naming(netData)}},{{EncodingMember}}, "ThirdPartyUrl":"{{netData.ThirdPartyUrl}}"}""";
        mNetRequestDict[Web.AddWebRequest(address, postData, userData: userData)] = netData;
    }

    /// <summary>Sends "path", or posts "path#body", and listens for no reply.</summary>
    public void HttpUrl(string url)
    {
        // Only a text with exactly one '#' is split: "score#a=1" posts "a=1" to the path "score".
        // With none, or with two or more, the whole text is the path and nothing is posted.
        var (path, body) = url.Split('#') is [var first, var second] ? (first, second) : (url, "");
        ZorvDebug.Log($">>>>{body}");
        var postData = body.Length > 0 ? Encoding.Default.GetBytes(body) : null;
        Web.AddWebRequest(ActionAddress(mServerUrl, path), postData, priority: ShortcutPriority);
    }

    /// <summary>
    /// No separator is added: the prefix "host/" and the command "login" give "host/login.action".
    /// </summary>
    private static string ActionAddress(string prefix, string command) => $"{prefix}{command}.action";

    private static byte[] PostData(string address, string envelope)
    {
        LogTraffic("Raw data = {0}", envelope);
        LogTraffic("{0}?{1}={2}", address, NetKey.RequestMsg, envelope);
        var body = $"{NetKey.RequestMsg}={ZorvStringUtils.CompressString(envelope)}";
        var bytes = Encoding.UTF8.GetBytes(body);
        LogTraffic("data base64 = {0}", body);
        LogTraffic("postData={0}", bytes);
        return bytes;
    }

    /// <summary>The two members by which a reply finds its command.</summary>
    private static string Naming(ZorvNetData netData) =>
        $"\"{NetKey.ActionName}\":\"{netData.Command}\",\"{NetKey.TimeName}\":\"{netData.Index}\"";

    /// <summary>A reply of our own making, for a command that no server of ours has answered.</summary>
    private static string OwnReply(ZorvNetData netData, string member) =>
        $$"""{"{{NetKey.ResponseMsg}}":{{{Naming(netData)}},"{{NetKey.ZorvNetData}}":{{{member}}} } }""";

    /// <summary>The empty text if the body is no packed reply; its command then ends by time-out.</summary>
    private static string Unpack(byte[] body)
    {
        try
        {
            var reply = ZorvStringUtils.DecompressString(Encoding.UTF8.GetString(body));
            LogTraffic("responseJson：{0}", reply);
            // A reply that nowhere contains the ResponseMsg name is wrapped in an object under
            // that name, so both forms leave here with the same outer shape. The test is a plain
            // text search, not a JSON parse.
            return reply.Contains(NetKey.ResponseMsg, StringComparison.Ordinal)
                ? reply
                : $$"""{"{{NetKey.ResponseMsg}}":{{reply}}}""";
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            return "";
        }
    }

    private static void LogTraffic(string format, object first, object? second = null, object? third = null)
    {
        if (ZorvGameEntryBase.ZorvConfig.IsShowNetLog) ZorvDebug.LogD(format, first, second, third);
    }

    private void OnSucceeded(WebRequestSucceeded e)
    {
        // Remove both finds the sender and ends its wait. For a command it runs before the length
        // test, so an empty body drops the entry and queues no reply. An id in neither dictionary,
        // as from HttpUrl(string), is ignored.
        if (mZorvCustomWebRequestDict.Remove(e.SerialId, out var request))
        {
            request.Succeed(e);
        }
        else if (mNetRequestDict.Remove(e.SerialId, out var netData) && e.ResponseBytes.Length > 0)
        {
            // A third-party body is not read: its arrival alone counts as success, and the command
            // gets an empty mValue.
            var reply = netData.ThirdPartyUrl ? OwnReply(netData, "\"mValue\":\"\"") : Unpack(e.ResponseBytes);
            ZorvCommandService.Instance.AddExecuteCommand(reply);
        }
    }

    private void OnFailed(WebRequestFailed e)
    {
        if (mZorvCustomWebRequestDict.Remove(e.SerialId, out var request))
        {
            request.Fail(e);
        }
        else if (mNetRequestDict.Remove(e.SerialId, out var netData))
        {
            // Invariant formatting keeps the device's culture from changing how the number is
            // written into the JSON.
            var error = FormattableString.Invariant($"\"{NetKey.Error}\":{ZorvNetData.NoReply}");
            // The failure goes through the same queue as a real reply, so the command hears of it
            // without waiting for a time-out.
            ZorvCommandService.Instance.AddExecuteCommand(OwnReply(netData, error));
            ZorvDebug.Log($"Request failed{e.ErrorMessage}");
        }
    }
}
