namespace Zorv;

// The state of the network: what the device reports, put to the test by the probe.
public partial class PlatformComponentBase
{
    private const int MaxRechecks = 10;
    private const float RecheckSeconds = 60;

    private int mAloneNotNetCheckCount;

    /// <summary>The state as of the last <see cref="UpdateNetWork"/> or the probe's last answer.</summary>
    public ZorvEnumNetWorkState ZorvEnumNetWorkState { get; private set; }

    /// <summary>What the device reports now.</summary>
    public ZorvEnumNetWorkState GetNetWorkState() => Stage.Host.Reachability switch
    {
        Reachability.None => ZorvEnumNetWorkState.No,
        Reachability.LocalNetwork => ZorvEnumNetWorkState.Wifi,
        Reachability.Carrier => ZorvEnumNetWorkState.Mobile,
        _ => ZorvEnumNetWorkState.None,
    };

    public bool GetNetWorkIsOpen() => ZorvEnumNetWorkState is ZorvEnumNetWorkState.Wifi or ZorvEnumNetWorkState.Mobile;

    /// <summary>Reply: the network may have come back.</summary>
    public virtual void RecoveryCheckNetWork() => UpdateNetWork();

    public void UpdateNetWork()
    {
        // Only the probe can clear a network that it has found dead.
        var isFoundDead = ZorvEnumNetWorkState == ZorvEnumNetWorkState.AloneAPPNotNet;
        if (!isFoundDead) ZorvEnumNetWorkState = GetNetWorkState();

        var probe = ZorvCheckZorvNetService.Instance;
        if (ZorvEnumNetWorkState == ZorvEnumNetWorkState.No) probe.StopCheckNet();
        else if (isFoundDead || Configuration.CustomBool(ZorvConstant.Config.OpenCheckNet))
        {
            probe.StartDoCheckNet(OnProbed);
        }
    }

    private void OnProbed(bool hasAnswered)
    {
        if (hasAnswered)
        {
            ZorvEnumNetWorkState = GetNetWorkState();
        }
        else if (mAloneNotNetCheckCount < MaxRechecks)
        {
            ZorvEnumNetWorkState = ZorvEnumNetWorkState.AloneAPPNotNet;
            mAloneNotNetCheckCount++;
            Timers.Once(RecheckSeconds, UpdateNetWork);
        }
    }
}
