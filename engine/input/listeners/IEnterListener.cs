namespace Pellory.Engine;

/// <summary>Hears a pointer come over its node or any descendant.</summary>
public interface IEnterListener
{
    void OnPointerEntered(PointerEvent pointer);
}
