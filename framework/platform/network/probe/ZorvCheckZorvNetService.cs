namespace Zorv;

/// <summary>Finds out whether the network leads anywhere, by fetching the two configured probe addresses.</summary>
public class ZorvCheckZorvNetService : ZorvInstance<ZorvCheckZorvNetService>
{
    private const int AttemptsPerAddress = 3;

    /// <summary>Failed attempts on the current address.</summary>
    private int mCheckCount;

    private Action<bool>? mCallBack;
    private bool mDoChecking;
    private int mUrlIndex;

    private ZorvCheckZorvNetService()
    {
    }

    public List<string> CheckUrls { get; } = [];

    public override void InitData()
    {
        var addresses = ZorvGameEntryBase.ZorvConfig.NetConfigs;
        CheckUrls.Add(addresses.GetValueOrDefault(ZorvConstant.Config.FirstProbeUrl) ?? "");
        CheckUrls.Add(addresses.GetValueOrDefault(ZorvConstant.Config.SecondProbeUrl) ?? "");
    }

    /// <summary>While a check is running, a second caller is never answered.</summary>
    public void StartDoCheckNet(Action<bool>? callBack)
    {
        if (mDoChecking) return;

        ZorvDebug.Log("The system starts checking the network status");
        mDoChecking = true;
        mCallBack = callBack;
        mCheckCount = 0;
        DoAddCommand();
    }

    /// <summary>An attempt that is under way runs on, retries and all, but nobody is told.</summary>
    public void StopCheckNet()
    {
        mCallBack = null;
        mDoChecking = false;
        mCheckCount = 0;
    }

    public void DoAddCommand() => ZorvCommandService.Instance.AddExecuteCommand(
        new ZorvNetData("CheckConnectService", null, OnAttemptEnded)
        {
            UrlStr = CheckUrls[mUrlIndex],
            ThirdPartyUrl = true,
        });

    private void OnAttemptEnded(CallBackStatus status, object? response)
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            ZorvDebug.Log("Checking the network connection succeeded!");
            Finish(hasAnswered: true);
            return;
        }

        ZorvDebug.Log("Failed to check the network connection!");
        if (++mCheckCount >= AttemptsPerAddress)
        {
            ZorvDebug.Log("After three consecutive failures, switch the URL check");
            mCheckCount = 0;
            mUrlIndex++;
        }

        if (mUrlIndex < CheckUrls.Count) DoAddCommand();
        else Finish(hasAnswered: false);
    }

    private void Finish(bool hasAnswered)
    {
        var callBack = mCallBack;
        StopCheckNet();
        mUrlIndex = 0;
        callBack?.Invoke(hasAnswered);
    }
}
