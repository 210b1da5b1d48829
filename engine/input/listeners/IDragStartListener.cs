namespace Pellory.Engine;

/// <summary>Hears a pressed pointer pass the drag threshold.</summary>
public interface IDragStartListener
{
    void OnDragStarted(PointerEvent pointer);
}
