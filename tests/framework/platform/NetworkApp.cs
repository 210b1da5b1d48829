namespace Zorv.Tests;

/// <summary>The framework with one of our web-request agents, beside a real server on loopback.</summary>
public sealed class NetworkApp(Type? agent = null) : TestFramework(beforeStart: () => Configure(agent))
{
    public const float TimeoutSeconds = 1;

    public LoopbackServer Server { get; } = new();

    /// <summary>Steps until anything that was going to time out has.</summary>
    public void OutlastTimeout() => StepSeconds(2 * TimeoutSeconds);

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    private static void Configure(Type? agent)
    {
        var web = AppRuntime.Require<WebRequestComponent>();
        web.Agent = agent ?? typeof(ZorvWebRequestAgentHelper);
        web.Timeout = TimeoutSeconds;
    }
}
