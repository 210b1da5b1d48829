namespace Zorv;

/// <summary>Several saved games from the cloud.</summary>
public class ZorvSnapshotDataList : ZorvModelBase
{
    public List<ZorvSnapshotData> snapshotDatas = [];
}
