namespace Arrow;

/// <summary>A place in a scene for a drag that spans objects; it does nothing yet.</summary>
public sealed class ZorvGlobalDragManager : Component
{
    public SceneObject? draggedObject;
    public Vector3 screenPoint;
    public Vector3 offset;
}
