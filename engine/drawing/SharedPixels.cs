using SkiaSharp;

namespace Pellory.Engine;

/// <summary>
/// Cached pixels that came out the same, to the byte, held once however many caches draw from them: the cells of a
/// choice paint the same stand-in and the same rims at the same size, each into a cache of its own.
/// </summary>
internal sealed class SharedPixels
{
    // The pixels held, by size, and how many caches hold each.
    private readonly Dictionary<SKSizeI, List<SKImage>> bySize = [];
    private readonly Dictionary<SKImage, int> holders = [];

    /// <summary>
    /// Takes pixels just painted: where the same pixels are already held, these go and those are handed out instead.
    /// Each image handed out is given back by one <see cref="Release"/>.
    /// </summary>
    public SKImage Share(SKImage pixels)
    {
        var size = new SKSizeI(pixels.Width, pixels.Height);
        if (!bySize.TryGetValue(size, out var alike)) bySize[size] = alike = [];
        foreach (var held in alike)
        {
            if (held == pixels || !RasterCache.IsSame(pixels, held)) continue;

            pixels.Dispose();
            holders[held]++;
            return held;
        }

        alike.Add(pixels);
        holders[pixels] = 1;
        return pixels;
    }

    /// <summary>Gives back pixels handed out by <see cref="Share"/>; the last holder's going disposes them.</summary>
    public void Release(SKImage? pixels)
    {
        if (pixels is null) return;

        if (!holders.TryGetValue(pixels, out int count))
        {
            pixels.Dispose();
            return;
        }

        if (count > 1)
        {
            holders[pixels] = count - 1;
            return;
        }

        holders.Remove(pixels);
        bySize[new SKSizeI(pixels.Width, pixels.Height)].Remove(pixels);
        pixels.Dispose();
    }

    /// <summary>How many caches hold the pixels, for measuring: those that hold none count nought.</summary>
    public int HoldersOf(SKImage? pixels) => pixels is not null && holders.TryGetValue(pixels, out int count) ? count : 0;
}
