using System.Net.Http.Headers;

namespace Zorv;

/// <summary>An agent for JSON services. The user data names the method as "requestType", and the "token".</summary>
public class DorvyWebRequestAgentHelper : ZorvWebRequestAgentBase
{
    private const string Token = "token";

    public override void Request(string address, WebFormInfo info) => Request(address, [], info);

    public override void Request(string address, byte[] postData, WebFormInfo info)
    {
        if (!CheckHandlers()) return;

        var method = Setting(info, "requestType");
        if (method is not ("GET" or "PUT" or "POST" or "DELETE"))
        {
            RuntimeLog.Fatal("Undefined requestType");
            return;
        }

        var content = new ByteArrayContent(method is "PUT" or "POST" ? postData : []);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        var message = new HttpRequestMessage(HttpMethod.Parse(method), address) { Content = content };
        message.Headers.Add(Token, Setting(info, Token) ?? "");
        Send(message);
    }
}
