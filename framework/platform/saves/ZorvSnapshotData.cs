namespace Zorv;

/// <summary>A saved game from the cloud, with its rival if two are in conflict.</summary>
public class ZorvSnapshotData : ZorvModelBase
{
    public int status;
    public bool isConflict;
    public string playerId = "";
    public string snapshotData = "";
    public string conflictZorvSnapshotData = "";
    public string conflictId = "";
    public string saveName = "";
    public long snapshotSaveTime;
    public long conflictSnapshotSaveTime;
}
