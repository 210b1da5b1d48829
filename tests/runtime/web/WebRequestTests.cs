/*
 * Sends web requests to a loopback server and checks their order, their timing, a custom agent and
 * the handling of faults. The fields are built in order: the runtime first, since the listeners
 * and the component lookup depend on it. The shared server answers every request with the same
 * bytes, and the two lists collect successes and failures from before the first request. A test
 * adds requests, which go nowhere until it steps the runtime, and then compares those lists with
 * what the server recorded.
 */
namespace Pellory.Runtime.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly TestRuntime run = new();
    private readonly LoopbackServer server = new() { Answer = (_, _) => new ServerReply("answer"u8.ToArray()) };
    private readonly List<WebRequestSucceeded> successes = Journal.Listen<WebRequestSucceeded>();
    private readonly List<WebRequestFailed> failures = Journal.Listen<WebRequestFailed>();
    private readonly WebRequestComponent web = AppRuntime.Require<WebRequestComponent>();

    public void Dispose()
    {
        server.Dispose();
        run.Dispose();
    }

    [Fact]
    public void Requests_go_by_priority_and_answer_with_their_own_id_and_user_data()
    {
        // With one agent the requests run one after the other, and neither starts before the first
        // step, so priority 5 overtakes the request that was added earlier.
        web.AgentCount = 1;
        var late = web.AddWebRequest($"{server.Address}/late", userData: 1);
        var urgent = web.AddWebRequest($"{server.Address}/urgent", "body"u8.ToArray(), priority: 5, userData: 2);

        run.StepUntil(() => successes.Count == 2);

        Assert.Equal([(urgent, 2), (late, 1)], successes.Select(e => (e.SerialId, (int)e.UserData!)));
        Assert.Equal("answer"u8, successes[0].ResponseBytes);
        Assert.Equal(
            ["POST /urgent 4", "GET /late 0"], server.Requests.Select(r => $"{r.Method} {r.Path} {r.Body.Length}"));
    }

    [Fact]
    public void A_request_added_by_the_handler_of_an_answer_starts_in_the_frame_the_answer_is_heard()
    {
        var framesStepped = 0;
        var answeredIn = new List<int>();
        run.Host.FrameStepped = _ => framesStepped++;
        AppRuntime.Require<EventComponent>().Subscribe(WebRequestSucceeded.EventId, (_, _) =>
        {
            // The frame now running has not been counted yet, hence the added one. Had the second
            // request waited one more frame to start, its answer would come in frame 4, not 3.
            answeredIn.Add(framesStepped + 1);
            // Without this check the second answer would add a third request, and so on.
            if (answeredIn.Count == 1) web.AddWebRequest($"{server.Address}/second");
        });
        web.AddWebRequest($"{server.Address}/first");

        run.StepUntil(() => successes.Count == 2);

        // The first starts in frame 1 and is seen to have ended in frame 2, the second in frame 3.
        Assert.Equal([2, 3], answeredIn);
    }

    [Fact]
    public void A_plugged_in_agent_gets_the_callers_data_and_decides_what_is_sent()
    {
        // Set before the first step, while the components are awake but not yet started.
        web.Agent = typeof(TokenAgent);
        web.AddWebRequest(server.Address, userData: "secret");

        run.StepUntil(() => successes.Count == 1);

        Assert.Equal("secret", Assert.Single(server.Requests).Headers["token"]);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("error status")]
    [InlineData("cut off")]
    [InlineData("stalled")]
    [InlineData("no address")]
    public void Every_fault_ends_in_one_failure_and_frees_the_agent(string fault)
    {
        (web.AgentCount, web.Timeout) = (1, 0.5f);
        using var faulty = new LoopbackServer();
        faulty.Answer = (_, _) => fault switch
        {
            "cut off" => new ServerReply(new byte[100], Fault: ServerFault.CutOff),
            "stalled" => new ServerReply(new byte[100], Fault: ServerFault.Stall),
            _ => new ServerReply([], Status: 500),
        };
        // The port no longer listens, so connecting to it is refused. The using statement disposes
        // of the server again at the end, which it tolerates.
        if (fault == "refused") faulty.Dispose();

        var failing = web.AddWebRequest(fault == "no address" ? "http://" : faulty.Address);
        run.StepUntil(() => failures.Count > 0);
        // The only agent must have been given back for this next request to be answered. The
        // longer timeout keeps the short one from cutting it off, and the extra second of frames
        // gives a repeated failure time to show.
        web.Timeout = 30;
        web.AddWebRequest(server.Address);
        run.StepSeconds(1);

        Assert.Equal(failing, Assert.Single(failures).SerialId);
        Assert.Equal(server.Address, Assert.Single(successes).Address);
    }

    private sealed class TokenAgent : WebRequestAgent
    {
        /// <summary>
        /// Builds its own message and hands it to Send, turning the caller's user data into a
        /// header. The cast accepts only a string or null.
        /// </summary>
        public override void Request(string address, WebFormInfo info) =>
            Send(new HttpRequestMessage(HttpMethod.Get, address) { Headers = { { "token", (string?)info.UserData } } });
    }
}
