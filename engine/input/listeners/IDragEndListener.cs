namespace Pellory.Engine;

/// <summary>Hears the end of a drag, after the release and the click.</summary>
public interface IDragEndListener
{
    void OnDragEnded(PointerEvent pointer);
}
