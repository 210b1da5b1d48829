namespace Pellory.Engine;

/// <summary>Hears a press and release on its node that no other node took for a drag.</summary>
public interface IClickListener
{
    void OnClicked(PointerEvent pointer);
}
