namespace Pellory.Engine;

/// <summary>Hears the mouse wheel turn over its node.</summary>
public interface IWheelListener
{
    void OnWheelTurned(PointerEvent pointer);
}
