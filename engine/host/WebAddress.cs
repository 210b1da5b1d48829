namespace Pellory.Engine;

/// <summary>Tells web addresses from everything else that a system would open, such as files and programs.</summary>
public static class WebAddress
{
    public static bool IsWeb(Uri address) => address is { IsAbsoluteUri: true, Scheme: "http" or "https" };

    public static Uri? TryParse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && IsWeb(address) ? address : null;

    /// <summary>The address of a server named on a command line.</summary>
    /// <exception cref="FormatException">With a sentence that says why no server can have that address.</exception>
    public static Uri ParseServer(string option, string text)
    {
        var address = TryParse(text) ?? throw new FormatException($"{option} needs an http or https address: {text}");

        // Port 0 asks a listener for any free port; nothing can be reached on it.
        if (address.Port == 0) throw new FormatException($"{option} {text} names port 0, which no server can have.");

        return address;
    }
}
