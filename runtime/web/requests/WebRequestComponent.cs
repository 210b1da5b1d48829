namespace Pellory.Runtime;

/// <summary>
/// Runs web requests by priority on a pool of agents. Each ends in exactly one <see cref="WebRequestSucceeded"/> or
/// <see cref="WebRequestFailed"/>, never before the call that added it has returned. The event is heard in the frame in
/// which the request is seen to end, unless other events are waiting, so that a request that its handler adds
/// starts in that frame too.
/// </summary>
public sealed class WebRequestComponent : RuntimeComponent
{
    private readonly JobQueue<Request> waiting = new();
    private readonly List<Lane> lanes = [];
    private int lastSerialId;

    /// <summary>The <see cref="WebRequestAgent"/> class that carries the requests.</summary>
    public Type Agent { get; set; } = typeof(WebRequestAgent);

    /// <summary>How many requests run at once.</summary>
    public int AgentCount { get; set; } = 4;

    /// <summary>Real seconds from a request's start until it fails; 0 waits for ever.</summary>
    public float Timeout { get; set; } = 30;

    protected internal override UpdateOrder UpdateOrder => UpdateOrder.WebRequests;

    /// <summary>Queues a request, a GET unless there is something to post, and answers its serial id.</summary>
    public int AddWebRequest(
        string address,
        byte[]? postData = null,
        IReadOnlyDictionary<string, string>? form = null,
        int priority = 0,
        object? userData = null)
    {
        waiting.Add(new Request(++lastSerialId, address, postData, new WebFormInfo(form, userData)), priority);
        return lastSerialId;
    }

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        while (lanes.Count < AgentCount) lanes.Add(new Lane(this, Helpers.Create<WebRequestAgent>(Agent)));

        foreach (var lane in lanes)
        {
            if (lane.Current is not null) lane.Update(realElapseSeconds);
            if (lane.Current is null && waiting.TryTake(out var request)) lane.Start(request);
        }
    }

    protected internal override void OnShutdown()
    {
        waiting.Clear();
        foreach (var lane in lanes) lane.Dispose();
    }

    private sealed record Request(int SerialId, string Address, byte[]? PostData, WebFormInfo Info);

    /// <summary>An agent, and the request it carries.</summary>
    private sealed class Lane : IDisposable
    {
        private readonly WebRequestComponent owner;
        private readonly WebRequestAgent agent;
        private float waitedSeconds;

        public Lane(WebRequestComponent owner, WebRequestAgent agent)
        {
            this.owner = owner;
            this.agent = agent;
            agent.Completed += Succeed;
            agent.Failed += Fail;
        }

        public Request? Current { get; private set; }

        public void Start(Request request)
        {
            Current = request;
            waitedSeconds = 0;
            agent.TimeoutSeconds = owner.Timeout;
            try
            {
                if (request.PostData is null) agent.Request(request.Address, request.Info);
                else agent.Request(request.Address, request.PostData, request.Info);
            }
            catch (Exception error)
            {
                Fail(error.Message);
            }
        }

        public void Update(float realElapseSeconds)
        {
            agent.Update();
            waitedSeconds += realElapseSeconds;
            if (owner.Timeout > 0 && waitedSeconds >= owner.Timeout) Fail(Http.TimedOut);
        }

        public Request? Free()
        {
            var request = Current;
            Current = null;
            agent.Reset();
            return request;
        }

        public void Dispose() => agent.Dispose();

        private void Succeed(byte[] response)
        {
            if (Free() is not { } request) return;

            var info = request.Info;
            var (status, type) = agent.LastAnswer;
            owner.SendInTurn(new WebRequestSucceeded(request.SerialId, request.Address, response, info.UserData)
            {
                StatusCode = status,
                ContentType = type,
            });
        }

        private void Fail(string error)
        {
            if (Free() is not { } request) return;

            owner.SendInTurn(new WebRequestFailed(request.SerialId, request.Address, error, request.Info.UserData));
        }
    }
}
