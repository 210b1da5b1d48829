namespace Pellory.Engine;

/// <summary>
/// Turns its node's pointer events into callbacks. Events that it has no callback for go on to the node's parents.
/// </summary>
public sealed class PointerTrigger : Component
{
    private readonly List<(PointerEventKind Kinds, Action<PointerEvent> Callback)> entries = [];

    internal PointerEventKind Kinds { get; private set; }

    public PointerTrigger On(PointerEventKind kinds, Action<PointerEvent> callback)
    {
        entries.Add((kinds, callback));
        Kinds |= kinds;
        return this;
    }

    public void Clear()
    {
        entries.Clear();
        Kinds = PointerEventKind.None;
    }

    internal void Raise(PointerEventKind kind, PointerEvent pointer)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if ((entries[i].Kinds & kind) != 0) Guard.Run(entries[i].Callback, pointer);
        }
    }
}
