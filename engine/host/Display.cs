namespace Pellory.Engine;

/// <summary>The device's display in its own pixels, apart from the logical screen that the app lays out on.</summary>
public static class Display
{
    /// <summary>The pixels that the app is shown in, as the host reports them.</summary>
    public static (int Width, int Height) Resolution
    {
        get => PerRun<State>.Value.Resolution;
        set => PerRun<State>.Value.Resolution = value;
    }

    /// <summary>The size that the app last asked for, until the host takes it on; null for none.</summary>
    public static DisplayRequest? Requested
    {
        get => PerRun<State>.Value.Requested;
        set => PerRun<State>.Value.Requested = value;
    }

    /// <summary>Asks the host to show the app at a size of the display's pixels, full screen or in a window.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Math.Min(width, height));
        Requested = new DisplayRequest(width, height, fullScreen);
        Resolution = (width, height);
        Screen.RequestRedraw();
    }

    private sealed class State
    {
        public (int Width, int Height) Resolution = (Screen.Width, Screen.Height);
        public DisplayRequest? Requested;
    }
}

/// <summary>A size of the display's pixels that the app asked to be shown at.</summary>
public sealed record DisplayRequest(int Width, int Height, bool FullScreen);
