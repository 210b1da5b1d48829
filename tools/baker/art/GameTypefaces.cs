using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Pellory.Baker;

/// <summary>Sets all text in the art in the game's own type, so that it looks the same on every machine.</summary>
internal sealed class GameTypefaces : ITypefaceProvider
{
    private readonly SKTypeface extraBold = Load("OpenSans-ExtraBold.ttf");
    private readonly SKTypeface semiBold = Load("OpenSans-SemiBold.ttf");

    public static GameTypefaces Instance { get; } = new();

    public SKTypeface FromFamilyName(
        string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
        fontWeight >= SKFontStyleWeight.Bold ? extraBold : semiBold;

    private static SKTypeface Load(string name) =>
        SKTypeface.FromStream(typeof(Engine.Stage).Assembly.GetManifestResourceStream(name));
}
