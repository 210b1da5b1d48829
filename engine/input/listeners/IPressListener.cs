namespace Pellory.Engine;

/// <summary>Hears a pointer go down on its node, or on a descendant that does not listen itself.</summary>
public interface IPressListener
{
    void OnPressed(PointerEvent pointer);
}
