namespace Pellory.Engine;

/// <summary>Hears a pointer leave its node and all descendants.</summary>
public interface IExitListener
{
    void OnPointerExited(PointerEvent pointer);
}
