namespace Pellory.Engine;

/// <summary>Turns the short names that layouts use into asset paths. Each app has its own folder scheme.</summary>
public sealed record AssetNaming
{
    /// <summary>For a file named with its extension.</summary>
    public Func<string, string> File { get; init; } = name => name;

    /// <summary>For the atlas of a sprite named "Atlas/sprite".</summary>
    public Func<string, string> Atlas { get; init; } = name => $"{name}.spriteatlas";

    /// <summary>For the part that an include names.</summary>
    public Func<string, string> Part { get; init; } = name => $"{name}.xml";
}
