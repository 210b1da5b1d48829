namespace Pellory.Runtime;

/// <summary>An entity has been shown.</summary>
public sealed class EntityShown(EntityInstance entity, object? userData) : TypedEvent<EntityShown>
{
    public EntityInstance Entity => entity;

    public object? UserData => userData;
}
