using System.Globalization;

namespace Zorv;

/// <summary>
/// Lowers the display's resolution on devices with little memory, to a design size chosen by the memory, shaped like
/// the screen. It switches to full screen, so it belongs in no layout of a windowed game.
/// </summary>
public class ZorvDynamicSetResolution : Component
{
    private const int MegabytesInStep = 1024;

    /// <summary>One design size for each <see cref="RAMRunLevel"/>, in its order.</summary>
    public Vector2[] DesignList { get; set; } = new Vector2[Enum.GetValues<RAMRunLevel>().Length];

    public int DesignWidth { get; set; }

    public int DesignHeight { get; set; }

    /// <summary>The resolution that was asked for; 0 until one is.</summary>
    public int ScaleWidth { get; set; }

    public int ScaleHeight { get; set; }

    [Authored] private bool mDoDesignContentScale;

    public RAMRunLevel RAMLevel { get; set; }

    /// <summary>Chooses the level by the device's memory; above 4 GB the level stays as it is.</summary>
    public void CheckRAMRunLevel()
    {
        int megabytes = Stage.Host.Device.MemoryMegabytes;
        RAMLevel = megabytes switch
        {
            <= MegabytesInStep => RAMRunLevel.RAM5M,
            <= 2 * MegabytesInStep => RAMRunLevel.RAM1G,
            <= 3 * MegabytesInStep => RAMRunLevel.RAM2G,
            <= 4 * MegabytesInStep => RAMRunLevel.RAM3G,
            _ => RAMLevel,
        };

        var design = DesignList[(int)RAMLevel];
        DesignWidth = (int)design.X;
        DesignHeight = (int)design.Y;
        Log.Info($">>> RAM Level {megabytes.ToString(CultureInfo.CurrentCulture)} / {RAMLevel}");
        Log.Info($">>> DesignWidth {DesignWidth} DesignHeight {DesignHeight}");
    }

    /// <summary>Asks for the design size in the screen's shape, when it is narrower than the screen.</summary>
    public void SetDesignContentScale()
    {
        mDoDesignContentScale = true;
        CheckRAMRunLevel();
        var (width, height) = Display.Resolution;
        if (ScaleWidth == 0)
        {
            if (ScaleHeight != 0) return;

            FitDesignToScreen(width, height);
        }

        if (ScaleWidth <= 0 || ScaleHeight <= 0) return;

        // Every call moves the width to the other parity, so that a second call is seen as a change.
        ScaleWidth += ScaleWidth % 2 == 1 ? -1 : 1;
        Log.Info($"Force lowering resolution, target resolution: {ScaleWidth} {ScaleHeight}  "
            + $"Current resolution: {width} {height}");
        Display.SetResolution(ScaleWidth, ScaleHeight, fullScreen: true);
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused && mDoDesignContentScale) SetDesignContentScale();
    }

    private void FitDesignToScreen(int width, int height)
    {
        float designWidth = DesignWidth;
        float designHeight = DesignHeight;
        float aspect = width / (float)height;
        if (designWidth / designHeight < aspect) designWidth = MathF.Floor(aspect * designHeight);
        else if (designWidth / designHeight > aspect) designHeight = MathF.Floor(designWidth / aspect);

        if (designWidth / width >= 1) return;

        ScaleWidth = (int)designWidth;
        ScaleHeight = (int)designHeight;
    }
}
