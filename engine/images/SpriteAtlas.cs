namespace Pellory.Engine;

/// <summary>A named set of sprites that are loaded and released together.</summary>
public sealed class SpriteAtlas : Asset, ILoadable<SpriteAtlas>
{
    private readonly Dictionary<string, Sprite> sprites;

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        this.sprites = sprites.ToDictionary(sprite => sprite.Name);
    }

    /// <summary>Raised for an atlas that is wanted but not at hand; the handler answers once it has it.</summary>
    public static event Action<string, Action<SpriteAtlas>>? Requested
    {
        add => PerRun<Requests>.Value.Handlers += value;
        remove => PerRun<Requests>.Value.Handlers -= value;
    }

    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;

    public static SpriteAtlas Decode(AssetLibrary library, string path) =>
        AtlasFile.Read(
            Path.GetFileNameWithoutExtension(path),
            library.ReadBytes(path),
            library.PictureScale,
            library.DecodesAtlasesAhead);

    public static SpriteAtlas Resolve(AssetLibrary library, string name) =>
        library.Load<SpriteAtlas>(library.Naming.Atlas(name));

    public static string FileOf(AssetLibrary library, string name) => library.Naming.Atlas(name);

    /// <summary>Asks the handlers of <see cref="Requested"/> for an atlas; false when there are none.</summary>
    public static bool Request(string atlasName, Action<SpriteAtlas> onArrival)
    {
        var handlers = PerRun<Requests>.Value.Handlers;
        handlers?.Invoke(atlasName, onArrival);
        return handlers is not null;
    }

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? Find(string spriteName) => sprites.GetValueOrDefault(spriteName);

    protected override void OnDestroyed()
    {
        foreach (var sprite in sprites.Values) sprite.Destroy();
    }

    private sealed class Requests
    {
        public Action<string, Action<SpriteAtlas>>? Handlers;
    }
}
