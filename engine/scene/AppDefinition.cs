using System.Reflection;

namespace Pellory.Engine;

/// <summary>What a host needs to know to run an app.</summary>
public sealed record AppDefinition(string ProductName)
{
    public string Version { get; init; } = "1.0.0";

    /// <summary>The asset path of the layout that becomes the scene's root; none starts an empty stage.</summary>
    public string? ScenePath { get; init; }

    /// <summary>
    /// The largest pictures that the scene's first frame shows, named as its layout names them: a scene read ahead of
    /// its stage begins decoding them at once, beside its own reading, which meets them only late.
    /// </summary>
    public IReadOnlyList<string> ScenePictures { get; init; } = [];

    /// <summary>
    /// Work that the app's first step would otherwise wait for, such as the loading of a library: a stage starts each
    /// on a worker as it begins, before it builds its scene. Each must be safe on any thread and beside the start.
    /// </summary>
    public IReadOnlyList<Action> WarmUps { get; init; } = [];

    /// <summary>
    /// Where the types that layouts name are sought, the engine's own aside. Of two types of one name, the one in the
    /// earlier assembly is meant.
    /// </summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public AssetNaming Naming { get; init; } = new();
}
