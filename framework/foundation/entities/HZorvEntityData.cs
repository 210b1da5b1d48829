namespace Zorv;

/// <summary>The record of an entity whose behaviour would come from a hot-update script.</summary>
public class HZorvEntityData : EntityData
{
    public string? HotfixEntityName { get; set; }

    public object? UserData { get; set; }

    public HZorvEntityData Fill(int id, int typeId, string hotfixEntityName, object? userData)
    {
        Fill(id, typeId);
        HotfixEntityName = hotfixEntityName;
        UserData = userData;
        return this;
    }

    public override void Clear()
    {
        base.Clear();
        HotfixEntityName = null;
        UserData = null;
    }
}
