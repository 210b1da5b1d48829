namespace Pellory.Engine;

/// <summary>Tells web addresses from everything else that a system would open, such as files and programs.</summary>
public static class WebAddress
{
    public static bool IsWeb(Uri address) => address is { IsAbsoluteUri: true, Scheme: "http" or "https" };

    public static Uri? TryParse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && IsWeb(address) ? address : null;
}
