/*
 * Sends commands and plain web requests to a local test server and checks both the bytes that
 * arrive and what the caller hears. Submit queues a command whose callback adds to heard; the test
 * then steps the app, because replies and timeouts are handled as it advances. Answer or
 * app.Server.Answer must be set before that stepping begins. Further tests cover failures,
 * repeated time commands and the network probe, which reads its addresses from the configuration.
 */
using System.IO.Compression;
using System.Text;
using static Zorv.CallBackStatus;

namespace Zorv.Tests;

public sealed class CommandTests : IDisposable
{
    private readonly NetworkApp app = new();
    private readonly List<(CallBackStatus Status, object? Response)> heard = [];

    public CommandTests()
    {
        // The delegate and the service address are static state, so they are set again for each
        // test. The command name and .action are appended to the address, giving
        // /api/findMail.action.
        ZorvCommandDelegate.Delegate = new ZorvCommandDelegate();
        ZorvNetService.Instance.SetServerUrl($"{app.Server.Address}/api/");
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_command_travels_as_a_packed_and_escaped_envelope_and_its_reply_comes_back_typed()
    {
        Answer("""{"mCommand":"findMail","mTimestamp":"1","mData":{"mValue":[{"mTitle":"Grüße"}]}}""");

        Submit("findMail", new UploadScoreData { Score = 9 });
        app.StepUntil(() => heard.Count > 0);

        var request = Assert.Single(app.Server.Requests);
        Assert.Equal(("POST", "/api/findMail.action"), (request.Method, request.Path));
        // The full list of header names is compared, so an added header fails here too.
        Assert.Equal(
            ["Accept-Encoding", "Content-Length", "Content-Type", "Host", "lib-encoding", "User-Agent"],
            request.Headers.Keys.Order());
        Assert.Equal("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        Assert.Equal("libPelmigZip", request.Headers["lib-encoding"]);

        var body = Encoding.ASCII.GetString(request.Body);
        // The form is escaped as a whole, so even the equals sign after requestMsg arrives as %3d.
        // The Base64 signs +, / and = become %2b, %2f and %3d, in lower-case hex.
        Assert.Matches("^requestMsg%3d([A-Za-z0-9]|%2b|%2f|%3d)+$", body);
        var packed = Convert.FromBase64String(Uri.UnescapeDataString(body)["requestMsg=".Length..]);
        // These bytes lie in the timestamp field of the gzip header and are fixed, as in
        // CompressString.
        Assert.Equal([0x19, 0x86, 0x02, 0x20], packed[4..8]);
        // The line breaks only keep the literal readable; removing them gives the single line that
        // was sent.
        Assert.Equal(
            """
            {"mCommand":"findMail","mTimestamp":"1","mChannelId":"default","mData":{"mScore":9,"mCrossId":0,"mType":0},
            "mDeviceId":"headless-device","mPlayerId":"","mAreaId":"0","mVersion":"1.0.0","mGameId":1}
            """.ReplaceLineEndings(""),
            new StreamReader(new GZipStream(new MemoryStream(packed), CompressionMode.Decompress)).ReadToEnd());

        Assert.Equal(CALL_SUCCESS, heard[0].Status);
        // The command name settles the reply type: findMail yields an array of ZorvMail.
        Assert.Equal("Grüße", ((ZorvArray<ZorvMail>)heard[0].Response!).Item(0).Title);
    }

    /// <summary>
    /// Escaping works on UTF-8 bytes, so é becomes %c3%a9. A space becomes %20, not a plus, while
    /// brackets, the asterisk, the tilde and -._ stay as they are.
    /// </summary>
    [Fact]
    public void A_posted_body_is_escaped_byte_by_byte()
    {
        ZorvGameEntryBase.WebRequest.AddWebRequest(app.Server.Address, "a é\n()*-._~!$'@[^`|"u8.ToArray());
        app.Settle();

        Assert.Equal(
            "a%20%c3%a9%0a()*-._~%21%24%27%40%5b%5e%60%7c",
            Encoding.ASCII.GetString(Assert.Single(app.Server.Requests).Body));
    }

    [Theory]
    [InlineData("refused", -404)]
    [InlineData("silent", -404)]
    [InlineData("500", -404)]
    [InlineData("a web page", -404)]
    [InlineData("empty", -404)]
    [InlineData("cut off", -404)]
    [InlineData("half a body", -404)]
    [InlineData("other data", -404)]
    [InlineData("an error", 12)]
    public void Whatever_goes_wrong_ends_in_exactly_one_failure(string fault, int errorCode)
    {
        // Most faults start from this valid reply, so just the named defect can cause the failure.
        // Cutting 8 characters leaves valid Base64 whose gzip stream lacks its end.
        var good = Reply("""{"mValue":1}""");
        app.Server.Answer = (_, _) => fault switch
        {
            "silent" => good with { Fault = ServerFault.Stall },
            "500" => good with { Status = 500 },
            "a web page" => new ServerReply("<html>"u8.ToArray()),
            "empty" => new ServerReply([]),
            "cut off" => good with { Fault = ServerFault.CutOff },
            "half a body" => good with { Body = good.Body[..^8] },
            "other data" => Reply("[1]"),
            _ => Reply("""{"mError":12}"""),
        };
        // With the server gone the connection is refused, and the answer chosen above is never
        // used.
        if (fault == "refused") app.Server.Dispose();

        var command = Submit("checkMail");
        // Running past the timeout gives a wrong second callback time to appear in heard.
        app.OutlastTimeout();

        // A failed command hands itself to the callback as the response. Its code is -404, unless
        // the reply carries an mError, here 12.
        Assert.Equal([(CALL_FALIED, command)], heard);
        Assert.Equal(errorCode, command.ErrorCode);

        // The spaces between the last braces keep them apart from the pair that ends the
        // interpolation. This reply sits inside responseMsg, while the ones given to Answer do
        // not; both are understood.
        static ServerReply Reply(string data) =>
            Packed($$"""{"responseMsg":{"mCommand":"checkMail","mTimestamp":"1","mData":{{data}} } }""");
    }

    /// <summary>
    /// After 3 seconds the second command is refused and the first gets the reply. After 6 the
    /// second is accepted and answered, and the first is never called back.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    public void A_second_time_command_is_refused_while_the_first_is_recent(int secondsApart, int answeredIndex)
    {
        // Longer than either skip, so the first request does not time out while the clock jumps.
        ZorvGameEntryBase.WebRequest.Timeout = 30;
        Answer("""{"mCommand":"time","mData":{"mError":0,"mValue":"noon"}}""");

        var commands = new List<ZorvNetData> { Submit("time") };
        app.Host.Skip(TimeSpan.FromSeconds(secondsApart));
        commands.Add(Submit("time"));
        app.OutlastTimeout();

        Assert.Equal("noon", ((ZorvStringValue)Assert.Single(heard).Response!).Value);
        Assert.Equal(answeredIndex, commands.Single(each => each.ResponseData != null).Index);
    }

    /// <summary>
    /// An address is given up after three failed tries and the next one follows; the first answer
    /// ends the round.
    /// </summary>
    [Theory]
    [InlineData("/none", "/1 /1 /1 /2 /2 /2", ZorvEnumNetWorkState.AloneAPPNotNet)]
    [InlineData("/2", "/1 /1 /1 /2", ZorvEnumNetWorkState.Wifi)]
    public void The_probe_gets_each_address_three_times_and_a_dead_network_again_a_minute_later(
        string living, string tried, ZorvEnumNetWorkState state)
    {
        var (config, gateway) = (ZorvGameEntryBase.ZorvConfig, ZorvGameEntryBase.Platform);
        config.AddCustomData("OpenCheckNet", true);
        config.NetConfigs["FirstProbeUrl"] = $"{app.Server.Address}/1";
        config.NetConfigs["SecondProbeUrl"] = $"{app.Server.Address}/2";
        app.Server.Answer = (request, usual) => request.Path == living ? new ServerReply([1]) : usual;

        gateway.UpdateNetWork();
        // A second call during a running probe must not start another, or the paths below would
        // appear twice.
        gateway.UpdateNetWork();
        app.OutlastTimeout();
        Assert.Equal(tried.Split(), app.Server.Requests.Select(request => request.Path));
        Assert.All(app.Server.Requests, request =>
            Assert.Equal(("GET", false), (request.Method, request.Headers.ContainsKey("lib-encoding"))));
        Assert.Equal(state, gateway.ZorvEnumNetWorkState);

        app.Server.Answer = (_, _) => new ServerReply([1]);
        // After a minute the dead network is probed again, and one answered request is enough to
        // count as open.
        app.StepSeconds(60);
        Assert.True(gateway.GetNetWorkIsOpen());
    }

    /// <summary>
    /// Replies are packed like requests, as Base64 of a gzip stream, but without escaping or a
    /// requestMsg prefix.
    /// </summary>
    private static ServerReply Packed(string reply) =>
        new(Encoding.ASCII.GetBytes(ZorvStringUtils.CompressString(reply)));

    private void Answer(string reply) => app.Server.Answer = (_, _) => Packed(reply);

    /// <summary>
    /// Returns the command so that a test can read its ErrorCode, Index or ResponseData afterwards.
    /// </summary>
    private ZorvNetData Submit(string name, object? payload = null)
    {
        var command = new ZorvNetData(name, payload, (status, response) => heard.Add((status, response)));
        ZorvCommandService.Instance.AddCommand(command);
        return command;
    }
}
