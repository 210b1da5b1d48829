namespace Pellory.Engine;

/// <summary>
/// What listeners learn about the mouse or a finger, in logical units with y up. Each pointer reuses one instance,
/// so copy what you need later.
/// </summary>
public sealed class PointerEvent
{
    public const long MouseId = -1;

    /// <summary>The tap that a key stands for.</summary>
    public const long KeyId = -2;

    /// <summary>The host's number for the finger, <see cref="MouseId"/> or <see cref="KeyId"/>.</summary>
    public long PointerId { get; init; } = MouseId;

    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches turned; away from the player is positive.</summary>
    public float Wheel { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Set on the release of a press that the window took away, such as by losing focus: it is no tap.</summary>
    public bool IsCancelled { get; set; }

    /// <summary>The topmost node under the pointer now.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>The topmost node under the pointer when it went down.</summary>
    public SceneObject? PressHit { get; set; }
}
