namespace Pellory.Engine;

/// <summary>
/// Hears the mouse, or the first finger, on a collider of its node: the press, every frame while it is held, and the
/// release, wherever the pointer has gone by then. Only a press that no interface graphic takes reaches the world.
/// </summary>
public interface IColliderPointerListener
{
    void OnColliderPressed();

    /// <summary>Each frame from the one after the press while the pointer is held.</summary>
    void OnColliderDragged();

    void OnColliderReleased();
}
