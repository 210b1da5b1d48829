namespace Zorv;

/// <summary>A plain object that stands for one node of the scene.</summary>
public abstract class ZorvItemBase(SceneObject? node = null)
{
    public SceneObject? Transform { get; set; } = node;

    public SceneObject? transform => Transform;

    public virtual void Clear()
    {
    }
}
