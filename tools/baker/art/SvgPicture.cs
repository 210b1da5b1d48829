/*
 * Reads one SVG source and draws it to PNG, either alone or as an atlas entry with its slice,
 * pivot and scale. The constructor parses the text and settles the size, so a picture without a
 * usable size fails before anything is drawn. ToSprite picks the density and goes through ToPng,
 * which asks the cache first and leaves Draw to make what is not there. Faults in the source are
 * thrown as errors that point at the element or attribute concerned.
 */
using System.Globalization;
using System.Xml.Linq;
using Pellory.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Pellory.Baker;

/// <summary>
/// An SVG source. Its width and height are its size in logical units, and its root may carry
/// <c>data-slice="left,top,right,bottom"</c>, <c>data-pivot="x,y"</c> and <c>data-pixels-per-unit</c>.
/// </summary>
internal sealed class SvgPicture
{
    /// <summary>
    /// Limits the size in logical units, before any density is applied.
    /// </summary>
    private const int LongestSide = 4096;

    /// <summary>
    /// Part of the cache key, so that a change to the drawing code does not bring back pictures
    /// drawn by the old one.
    /// </summary>
    private static readonly Lazy<string> Code = new(() => CodeVersion.Of("baker/art"));

    private readonly SourceFile source;
    private readonly string text;
    private readonly XElement root;

    public SvgPicture(SourceFile source)
    {
        this.source = source;
        text = source.ReadText();
        root = source.ReadXml(text);
        var viewBox = Read("viewBox", box => NumberList.Vector4(CommaSeparated(box)), Vector4.Zero);
        // The view box only stands in for a missing width or height: "0 0 64 32" alone gives 64 by
        // 32. With neither, the size is zero and is refused below.
        Size = new Vector2(Read("width", ReadLength, viewBox.Z), Read("height", ReadLength, viewBox.W));
        // Written as a pattern that must match, so that NaN, which fails every comparison, is
        // refused too.
        if (Size is not { X: >= 1 and <= LongestSide, Y: >= 1 and <= LongestSide })
        {
            throw source.Error(root, $"The picture needs a width and a height from 1 to {LongestSide}.");
        }
    }

    public Vector2 Size { get; }

    public AtlasEntry ToSprite(BakeCache cache)
    {
        var slice = Read("data-slice", Insets.Parse, default);
        // Borders may meet but not cross: on a width of 100, 50 and 50 pass while 60 and 50 do
        // not.
        if (slice.Left + slice.Right > Size.X || slice.Top + slice.Bottom > Size.Y)
        {
            throw source.Error(root, "The slice borders overlap.");
        }

        return new AtlasEntry(
            source.Stem,
            ToPng(cache, AtlasFile.DensityFor(Size)),
            Size,
            slice,
            Read("data-pivot", NumberList.Vector2, new Vector2(0.5f)),
            Read("data-pixels-per-unit", NumberList.Single, Sprite.StandardPixelsPerUnit));
    }

    /// <param name="density">Pixels a logical unit.</param>
    public byte[] ToPng(BakeCache cache, float density) => cache.Get(
        [Code.Value, text, density.ToString(CultureInfo.InvariantCulture)],
        () => Draw(Vector2.Round(Size * density)));

    private byte[] Draw(Vector2 pixels)
    {
        using var svg = new SKSvg();
        // Must be set before the picture is loaded, because loading is what lays out the text.
        svg.Settings.TypefaceProviders = [GameTypefaces.Instance];
        var picture = Load(svg);

        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888));
        // Each axis has its own scale, so the picture fills the image even after rounding: a width
        // of 10.4 drawn on 10 pixels is scaled by 10 / 10.4.
        surface.Canvas.Scale(pixels.X / picture.CullRect.Width, pixels.Y / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    /// <summary>
    /// The picture belongs to the SKSvg and must be drawn before that is disposed. Whatever goes
    /// wrong in the library, an empty result included, becomes an error at the root element.
    /// </summary>
    private SKPicture Load(SKSvg svg)
    {
        try
        {
            return svg.FromSvg(text) ?? throw new InvalidDataException("it holds no picture");
        }
        catch (Exception error)
        {
            throw source.Error(root, $"The file cannot be drawn: {error.Message}");
        }
    }

    /// <summary>
    /// An absent attribute gives the fallback, but one that is present and malformed is an error at
    /// its own place. Only FormatException is turned into such an error, so parsers passed in must
    /// report bad text that way.
    /// </summary>
    private T Read<T>(string name, Func<string, T> parse, T fallback)
    {
        if (root.Attribute(name) is not { } attribute) return fallback;

        try
        {
            return parse(attribute.Value);
        }
        catch (FormatException error)
        {
            throw source.Error(attribute, $"{name}: {error.Message}");
        }
    }

    /// <summary>
    /// Reads "64px" as 64; any other unit stays in the text for the parser to judge.
    /// </summary>
    private static float ReadLength(string length) => NumberList.Single(length.Replace("px", ""));

    /// <summary>
    /// SVG allows spaces, commas or both between numbers. Dropping empty pieces makes "0, 0, 64,
    /// 32" and "0 0 64 32" both come out as "0,0,64,32".
    /// </summary>
    private static string CommaSeparated(string numbers) =>
        string.Join(',', numbers.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries));
}
