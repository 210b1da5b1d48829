namespace Zorv;

/// <summary>Saves a picture of the screen as a PNG file.</summary>
public class ZorvScreenShot : Component
{
    private const string Extension = ".png";

    /// <summary>The file; a relative path lies in the app's data folder. ".png" is added when it is missing.</summary>
    public string Path { get; set; } = "";

    /// <summary>How many pixels the picture has for each of the screen's, along each side; 1 or less for one.</summary>
    public int SuperSize { get; set; } = 1;

    public void Shot()
    {
        if (string.IsNullOrEmpty(Path))
        {
            Log.Error("Path IsNullOrEmpty");
            return;
        }

        if (!Path.EndsWith(Extension, StringComparison.Ordinal)) Path = $"{Path}{Extension}";

        int scale = Math.Max(SuperSize, 1);
        var file = System.IO.Path.Combine(Stage.Host.Folders.Data, Path);
        ScreenCapture.SavePng(file, Screen.Width * scale, Screen.Height * scale);
    }
}
