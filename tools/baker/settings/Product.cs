using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Arrow;
using Pellory.Engine;

namespace Pellory.Baker;

/// <summary>The few settings on which the baker and the game must agree, kept in one file.</summary>
public sealed partial class Product
{
    /// <summary>The folder of the content that holds the baker's own settings.</summary>
    public const string Folder = "settings/release";

    private const int MinSaltBytes = 8;

    private readonly SourceFile source;
    private readonly JsonObject values;

    private Product(SourceFile source)
    {
        this.source = source;
        values = source.ReadJson() as JsonObject ?? throw source.Error(1, "The document must be an object.");
        VersionName = Get<string>(nameof(VersionName), VersionForm().IsMatch, "three numbers with dots between");
        ResourceVersion = Get<int>(nameof(ResourceVersion), number => number > 0, "a number above 0");
        MediaPassword = Get<string>(nameof(MediaPassword), PlainWord().IsMatch, "letters, digits and dashes");
        MediaSalt = Get<string>(
            nameof(MediaSalt),
            salt => PlainWord().IsMatch(salt) && Encoding.UTF8.GetByteCount(salt) >= MinSaltBytes,
            $"{MinSaltBytes} or more letters, digits and dashes");
    }

    public string VersionName { get; }

    /// <summary>A game fetches new resources when the server's number differs from its own.</summary>
    public int ResourceVersion { get; }

    public string MediaPassword { get; }

    public string MediaSalt { get; }

    public static Product Read(string contentFolder)
    {
        var source = new SourceFile(Path.Combine(contentFolder, Folder, "product.json"), "product.json");
        return File.Exists(source.FullPath) ? new Product(source) : throw source.Error(0, "The file is missing.");
    }

    /// <summary>A source's text with every <c>{{Name}}</c> replaced by that setting.</summary>
    public string Fill(SourceFile document)
    {
        var text = document.ReadText();
        return Placeholder().Replace(text, match => match.Groups[1].Value switch
        {
            "Origin" => BuiltInOrigin.Address,
            nameof(ArrowApp.ResourcesRoot) => ArrowApp.ResourcesRoot,
            var name => values[name]?.ToString()
                ?? throw document.Error(LineAt(text, match.Index), $"{source.Name} has no setting '{name}'."),
        });
    }

    /// <summary>An error at the line of a setting.</summary>
    public ContentException Error(string name, string reason)
    {
        var text = source.ReadText();
        var index = text.IndexOf($"\"{name}\"", StringComparison.Ordinal);
        return source.Error(index < 0 ? 0 : LineAt(text, index), reason);
    }

    private T Get<T>(string name, Func<T, bool> isValid, string expectation) =>
        values[name] is JsonValue node && node.TryGetValue(out T? value) && isValid(value)
            ? value
            : throw Error(name, $"{name} must be {expectation}.");

    private static int LineAt(string text, int index) => text.AsSpan(0, index).Count('\n') + 1;

    [GeneratedRegex(@"^\d+\.\d+\.\d+$")]
    private static partial Regex VersionForm();

    // These values are filled into JSON and XML as they stand, so they hold nothing that needs escaping.
    [GeneratedRegex(@"^[\w-]+$")]
    private static partial Regex PlainWord();

    [GeneratedRegex(@"\{\{([A-Za-z]+)\}\}")]
    private static partial Regex Placeholder();
}
