using System.Text;

namespace Zorv.Tests;

public class JsonAgentTests
{
    [Theory]
    [InlineData("GET", "")]
    [InlineData("PUT", "{\"a\":1}")]
    [InlineData("POST", "{\"a\":1}")]
    [InlineData("DELETE", "")]
    [InlineData("PATCH", null)]
    public void The_user_data_chooses_the_method_and_the_token(string method, string? body)
    {
        using var app = new NetworkApp(typeof(DorvyWebRequestAgentHelper));
        var userData = $$"""{"requestType":"{{method}}","token":"t-1"}""";

        ZorvGameEntryBase.WebRequest.AddWebRequest(app.Server.Address, "{\"a\":1}"u8.ToArray(), userData: userData);
        app.Settle();

        if (body == null)
        {
            Assert.Contains("Undefined requestType", Assert.Single(app.TakeErrors()));
            Assert.Empty(app.Server.Requests);
            return;
        }

        var request = Assert.Single(app.Server.Requests);
        Assert.Equal(
            (method, body, "t-1", "application/json"),
            (request.Method, Encoding.UTF8.GetString(request.Body), request.Headers["token"],
                request.Headers["Content-Type"]));
    }
}
