using Arrow;
using Pellory.Baker;
using Zorv;

namespace Pellory.Tools.Tests;

/// <summary>A small content folder of a test's own, and its baked output.</summary>
public sealed class TestContent : IDisposable
{
    public const string Password = "test-password";
    public const string Salt = "test-salt";

    private readonly TempFolder folder = new();

    public TestContent() => SetResourceVersion(1);

    public BakeOptions Options => new(folder["content"], folder["baked"]);

    /// <summary>The run-time paths that the bake proves: none unless a test gives some.</summary>
    public IReadOnlyList<RunTimePathAttribute> RunTimePaths { get; set; } = [];

    public string this[string path] => folder[path];

    public string Write(string source, string text) => folder.Write($"content/{source}", text);

    public void SetResourceVersion(int version) => Write("settings/release/product.json", $$"""
        { "VersionName": "1.2.3", "ResourceVersion": {{version}},
          "MediaPassword": "{{Password}}", "MediaSalt": "{{Salt}}" }
        """);

    public string Resource(string path) => Path.Combine(Options.PackageFolder, Baker.Bake.AssetPath(path));

    /// <summary>Bakes the authored kinds of content, and whatever the extra steps make.</summary>
    public BakeResult Bake(params IBakeStep[] extra) => Bakery.Run(Options, steps:
    [
        new SettingsStep(), new TextStep(), new ArtStep(), .. extra, new TableStep(), new ReleaseStep(),
        new LayoutStep(ArrowApp.Definition with { Assemblies = [typeof(KeyedLabel).Assembly] }, RunTimePaths),
    ]);

    public void Dispose() => folder.Dispose();
}

/// <summary>A component that names a text as the game's labels do.</summary>
public sealed class KeyedLabel : Component
{
    [Authored] internal string m_Key = "";
}
