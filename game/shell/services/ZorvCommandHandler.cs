namespace Arrow;

/// <summary>The game's end of the command network. It takes over from the first time that it is asked for.</summary>
public sealed class ZorvCommandHandler : ZorvCommandDelegate
{
    /// <summary>The command that is answered with build information.</summary>
    private const string BuildInfoCommand = "hoZorvtter";

    private ZorvCommandHandler() => Delegate = this;

    public static ZorvCommandHandler Instance => PerRun<Slot>.Value.Handler;

    /// <summary>Hands the reply to its record. A reply's own error code is the caller's to judge.</summary>
    public override void ExecuteCommand(ZorvNetData nd, string data)
    {
        if (nd.RequestConnectType == ERequestConnectType.RCT_WSocket) return;

        nd.ResponseData = nd.Command == BuildInfoCommand ? OutsideJson.Read<BuildInfo>(data) : data;
    }

    public override void AddCommand(ZorvNetData nd) => ZorvCommandService.Instance.AddCommand(nd);

    /// <summary>Sends a command over the socket, with nobody waiting for its reply.</summary>
    public void AddCommand(string command, object? data) =>
        AddCommand(new ZorvNetData(command, data, null, queue: false, asyn: true, isToJson: true)
        {
            RequestConnectType = ERequestConnectType.RCT_WSocket,
        });

    /// <summary>Sends the command server a harmless request, to see it in the logs.</summary>
    public void TestProperties()
    {
        var config = GameEntry.ZorvConfig;
        AddCommand(new ZorvNetData("properties", null, (_, _) => { })
        {
            UrlStr = config.NetConfigs[config.IsDebugTestUrl ? "CommoTestUrl" : "CommonUrl"],
        });
    }

    /// <summary>Starts the command service's timer again, after all timers were cancelled.</summary>
    public void RestarTimer() => ZorvCommandService.Instance.InitData();

    private sealed class Slot
    {
        public ZorvCommandHandler Handler { get; } = new();
    }
}
