/*
 * Tells handlers subscribed to its class-wide EventId which showing failed and why; not being
 * IPooled, it can be kept after delivery.
 */
namespace Pellory.Runtime;

/// <summary>An entity could not be shown.</summary>
public sealed class EntityShowFailed(int entityId, string assetName, string errorMessage, object? userData)
    : TypedEvent<EntityShowFailed>
{
    public int EntityId => entityId;

    public string AssetName => assetName;

    public string ErrorMessage => errorMessage;

    public object? UserData => userData;
}
