namespace Zorv;

/// <summary>The host's saved games in the cloud. A loaded game arrives later, at one of the two callbacks.</summary>
public class ZorvGPSaveGameService : ZorvInstance<ZorvGPSaveGameService>
{
    private ZorvGPSaveGameService()
    {
    }

    public Action<ZorvSnapshotData?>? OnGetSnapshotCallBack { get; set; }

    public Action<ZorvSnapshotDataList?>? OnGetMultipleSnapshotsCallBack { get; set; }

    /// <summary>The last saved game that arrived.</summary>
    public ZorvSnapshotData? ZorvSnapshotData { get; private set; }

    /// <summary>The last list of saved games that arrived.</summary>
    public ZorvSnapshotDataList? ZorvSnapshotDataList { get; private set; }

    private static PlatformComponentBase Gateway => ZorvGameEntryBase.Platform;

    public virtual void OnGetSnapshot(string jsonData)
    {
        ZorvSnapshotData = OutsideJson.Read<ZorvSnapshotData>(jsonData);
        OnGetSnapshotCallBack?.Invoke(ZorvSnapshotData);
    }

    public virtual void OnGetMultipleSnapshots(string jsonData)
    {
        ZorvSnapshotDataList = OutsideJson.Read<ZorvSnapshotDataList>(jsonData);
        OnGetMultipleSnapshotsCallBack?.Invoke(ZorvSnapshotDataList);
    }

    /// <summary>Without a model nothing is written, and the callback is not called.</summary>
    public virtual void WriteSnapshot(ZorvModelBase? saveData, Action<ZorvSnapshotResult?>? callback)
    {
        if (saveData != null) WriteSnapshot(saveData.Serialization(), callback);
    }

    public virtual void WriteSnapshot(string saveData, Action<ZorvSnapshotResult?>? callback) =>
        Gateway.WriteSnapshot(saveData, OutsideJson.Into(callback));

    public virtual void ResolvedSnapshot(bool isSaveConflict, Action<ZorvSnapshotResult?>? callback) =>
        Gateway.ResolvedSnapshot(isSaveConflict, OutsideJson.Into(callback));

    public virtual void LoadSnapshot(string saveName) => Gateway.LoadSnapshot(saveName);

    public virtual void LoadSnapshotByPlayerId() => Gateway.LoadSnapshotByPlayerId();

    public virtual void ShowSavedGamesUI() => Gateway.ShowSavedGamesUI();
}
