namespace Pellory.Engine;

/// <summary>Hears every movement of a drag, the one that started it included.</summary>
public interface IDragListener
{
    void OnDragged(PointerEvent pointer);
}
