namespace Zorv;

/// <summary>The record that an entity is shown with: which one it is, of what type, and where it stands.</summary>
public abstract class EntityData(int entityId, int typeId) : IPooled
{
    protected int m_order;

    protected EntityData()
        : this(0, 0)
    {
    }

    /// <summary>Takes the next serial id.</summary>
    protected EntityData(int typeId)
        : this(EntityExtensionBase.NextSerialId(), typeId)
    {
    }

    public int Id { get; private set; } = entityId;

    /// <summary>The row of the entity table that names the entity's asset.</summary>
    public int TypeId { get; private set; } = typeId;

    /// <summary>The id of a row with further information.</summary>
    public int InfoId { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>The node under which the entity's owner has put it, if any.</summary>
    public SceneObject? ParentTransform { get; set; }

    /// <summary>The entity that this one is attached to; 0 for none.</summary>
    public int ParentEntityId { get; set; }

    public void SetEntityId(int entityId) => Id = entityId;

    public void SetTypeId(int value) => TypeId = value;

    public void Fill(int id, int typeId) => (Id, TypeId) = (id, typeId);

    /// <summary>Leaves a rotation of all zeros, not the identity, and keeps the information id.</summary>
    public virtual void Clear()
    {
        Fill(0, 0);
        ParentEntityId = 0;
        Position = Vector3.Zero;
        Rotation = Quaternion.Zero;
        ParentTransform = null;
    }

    public void Recycle() => ReferencePool.Return(this);
}
