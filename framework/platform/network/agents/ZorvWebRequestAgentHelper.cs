using System.Net.Http.Headers;
using System.Text;

namespace Zorv;

/// <summary>Carries all of the game's web requests: plain GETs, forms, and commands as the server wants them.</summary>
public class ZorvWebRequestAgentHelper : ZorvWebRequestAgentBase
{
    private const string FormType = "application/x-www-form-urlencoded";

    /// <summary>The printable characters that do not travel as they are.</summary>
    private const string Reserved = " !\"#$%&'+,/:;<=>?@[\\]^`{|}";

    public override void Request(string address, WebFormInfo info)
    {
        if (!CheckHandlers()) return;

        if (info.Form == null) Send(new HttpRequestMessage(HttpMethod.Get, address));
        else Post(address, new FormUrlEncodedContent(info.Form), info);
    }

    /// <summary>The whole body is escaped, the "=" after a field's name included.</summary>
    public override void Request(string address, byte[] postData, WebFormInfo info)
    {
        if (!CheckHandlers()) return;

        Post(address, new StringContent(Escape(postData), new MediaTypeHeaderValue(FormType)), info);
    }

    private static string Escape(byte[] body)
    {
        var text = new StringBuilder(body.Length);
        foreach (var value in body)
        {
            var character = (char)value;
            if (character is < ' ' or > '~' || Reserved.Contains(character)) text.Append($"%{value:x2}");
            else text.Append(character);
        }

        return text.ToString();
    }

    private void Post(string address, HttpContent content, WebFormInfo info)
    {
        const string Header = ZorvConstant.NetKey.AcceptEncoding;

        var message = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        if (Setting(info, Header) is { } encoding) message.Headers.Add(Header, encoding);
        Send(message);
    }
}
