namespace Pellory.Engine;

/// <summary>Hears the end of a press on its node, wherever the pointer is by then.</summary>
public interface IReleaseListener
{
    void OnReleased(PointerEvent pointer);
}
