namespace Pellory.Engine;

/// <summary>
/// The logical screen: always 1080x1920, with its origin at the bottom left, whatever the window's size.
/// </summary>
public static partial class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The part of the screen that no notch covers.</summary>
    public static Rect SafeArea
    {
        get => PerRun<State>.Value.SafeArea;
        set => PerRun<State>.Value.SafeArea = value;
    }

    /// <summary>
    /// The device's screen, or the window, in its own pixels; only its shape counts. The logical screen keeps its
    /// size and orientation whatever this is.
    /// </summary>
    public static Vector2 DeviceSize
    {
        get => PerRun<State>.Value.DeviceSize;
        set => PerRun<State>.Value.DeviceSize = value;
    }

    /// <summary>Whether the device's screen is held sideways: wider than it is high.</summary>
    public static bool IsLandscape => DeviceSize.X > DeviceSize.Y;

    public static int TargetFrameRate
    {
        get => PerRun<State>.Value.TargetFrameRate;
        set => PerRun<State>.Value.TargetFrameRate = value;
    }

    /// <summary>
    /// Set while the app only waits on its workers' answers and its own next steps, as a start-up does before its first
    /// screen: the host then runs each frame as soon as the one before it is done, rather than at the frame rate's
    /// tick, so that no answer waits out the rest of a frame. The clock runs as ever, so whatever moves by it, moves
    /// the same.
    /// </summary>
    public static bool IsHurried
    {
        get => PerRun<State>.Value.IsHurried;
        set => PerRun<State>.Value.IsHurried = value;
    }

    /// <summary>Whether anything has changed since the host last drew.</summary>
    public static bool NeedsRedraw => PerRun<State>.Value.NeedsRedraw;

    public static void RequestRedraw() => PerRun<State>.Value.NeedsRedraw = true;

    /// <summary>Called by the host as it paints a frame.</summary>
    public static void MarkDrawn()
    {
        PerRun<State>.Value.NeedsRedraw = false;
        Texture.FramePainted();
    }

    private sealed class State
    {
        public Rect SafeArea = Bounds;
        public Vector2 DeviceSize = Size;
        public int TargetFrameRate = 60;
        public bool NeedsRedraw = true;
        public bool IsHurried;
    }
}
