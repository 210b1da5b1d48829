namespace Pellory.Engine;

/// <summary>The things a pointer can do to a node.</summary>
[Flags]
public enum PointerEventKind
{
    None = 0,
    Press = 1 << 0,
    Release = 1 << 1,
    Click = 1 << 2,
    Enter = 1 << 3,
    Exit = 1 << 4,
    DragStart = 1 << 5,
    Drag = 1 << 6,
    DragEnd = 1 << 7,
    Wheel = 1 << 8,
}
