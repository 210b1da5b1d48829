using SkiaSharp;

namespace Pellory.Engine;

/// <summary>A region of a texture with the measures needed to place, size and stretch it.</summary>
public sealed class Sprite : Asset, ILoadable<Sprite>
{
    /// <summary>At this value, one unit of a sprite's size is one unit of the screen.</summary>
    public const float StandardPixelsPerUnit = 100;

    private const string ThumbnailEnding = "#thumbnail";

    /// <summary>
    /// The pixels that a thumbnail has at least in a window of full size, unless the picture itself is smaller; a
    /// smaller window's has fewer by the library's <see cref="AssetLibrary.PictureScale"/>.
    /// </summary>
    public static readonly Vector2 ThumbnailSize = new(400, 540);

    /// <summary>A sprite over a whole texture, with its pivot at the centre.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f))
    {
    }

    public Sprite(Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit = StandardPixelsPerUnit)
    {
        Texture = texture;
        Region = region;
        Size = region.Size;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = texture.Name;
    }

    public Texture Texture { get; }

    /// <summary>The part of the texture that is shown, in its pixels from the bottom left.</summary>
    public Rect Region { get; }

    /// <summary>The size as authored; less than the region's when the picture was baked at a higher density.</summary>
    public Vector2 Size { get; init; }

    /// <summary>The margins that keep their size in a sliced image, in the units of <see cref="Size"/>.</summary>
    public Insets Border { get; init; }

    /// <summary>The point that a sprite renderer puts on its node, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; }

    /// <summary>How much of <see cref="Size"/> makes one world unit.</summary>
    public float PixelsPerUnit { get; }

    internal SKRect Source =>
        SKRect.Create(Region.X, Texture.Height - Region.Y - Region.Height, Region.Width, Region.Height);

    /// <summary>Whether the texture is destroyed with the sprite.</summary>
    internal bool OwnsTexture { get; init; }

    /// <summary>
    /// The path under which a picture file loads as a thumbnail: a sprite of the picture's own size, for a view never
    /// drawn larger than <see cref="ThumbnailSize"/>, with no more pixels than that needs where its decoder can give
    /// fewer. It is an asset of its own beside the whole picture's.
    /// </summary>
    public static string ThumbnailPath(string path) => path + ThumbnailEnding;

    /// <summary>A picture file as one sprite of its own size, with as many pixels as the library keeps.</summary>
    public static Sprite Decode(AssetLibrary library, string path)
    {
        bool isThumbnail = path.EndsWith(ThumbnailEnding, StringComparison.Ordinal);
        var file = library.ReadBytes(isThumbnail ? path[..^ThumbnailEnding.Length] : path);
        var scale = library.PictureScale;
        var texture = isThumbnail
            ? Texture.Decode(file, scale, ThumbnailSize * scale, out var fullSize)
            : Texture.Decode(file, scale, out fullSize);
        texture.KeepFile(file);
        if (library.ShrinksPicturesAhead) texture.MakeShrunkCopies();
        return new Sprite(texture) { Size = fullSize, OwnsTexture = true };
    }

    /// <summary>Finds "Atlas/sprite", or a picture file when the name has an extension.</summary>
    public static Sprite Resolve(AssetLibrary library, string name)
    {
        if (Path.HasExtension(name)) return library.Load<Sprite>(library.Naming.File(name));

        int slash = name.LastIndexOf('/');
        if (slash < 0) throw new FormatException("a sprite is named 'Atlas/sprite'.");

        var atlas = library.Named<SpriteAtlas>(name[..slash]);
        return atlas.Find(name[(slash + 1)..])
            ?? throw new KeyNotFoundException($"the atlas '{atlas.Name}' has no such sprite.");
    }

    /// <summary>The picture file, or the atlas that holds the sprite.</summary>
    public static string FileOf(AssetLibrary library, string name)
    {
        if (Path.HasExtension(name)) return library.Naming.File(name);

        int slash = name.LastIndexOf('/');
        return slash < 0 ? name : library.Naming.Atlas(name[..slash]);
    }

    protected override void OnDestroyed()
    {
        if (OwnsTexture) Texture.Destroy();
    }
}
