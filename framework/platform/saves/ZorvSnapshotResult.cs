namespace Zorv;

/// <summary>The host's answer to writing a saved game or settling a conflict.</summary>
public class ZorvSnapshotResult : ZorvModelBase
{
    public int status;
    public string callBackName = "";
    public string snapshotData = "";
}
