namespace Zorv;

/// <summary>The shell of an entity whose behaviour would come from a hot-update script.</summary>
public class HZorvEntityLogic : EntityLogic
{
    protected HZorvEntityData? m_Data;
    protected string? m_HotfixEntityLogicName;

    /// <summary>The id that the entity is shown under.</summary>
    public new int Id => Instance.Id;

    /// <summary>Always null: this build runs no scripts.</summary>
    public object? GetHotfixInstance() => null;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Data = (HZorvEntityData)userData!;
        m_HotfixEntityLogicName = m_Data.HotfixEntityName;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_Data = (HZorvEntityData?)userData;
        Entity.Place(this, m_Data);
    }
}
