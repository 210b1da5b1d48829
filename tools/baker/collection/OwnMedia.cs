using Pellory.Painter;
using SkiaSharp;

namespace Pellory.Baker;

/// <summary>A folder of someone's own pictures and videos, taken as the collection.</summary>
internal sealed class OwnMedia
{
    /// <summary>A won level waits for its video to end, so longer ones are cut.</summary>
    private const int LongestVideoSeconds = 10;

    private const int ImportCost = 200;
    private const int NameLength = 10;

    private static readonly SKColor BehindTransparency = new(0x1b, 0x16, 0x48);

    private readonly string code = CodeVersion.Of("baker/collection");
    private readonly Bake bake;
    private readonly string folder;
    private readonly IReadOnlyList<SourceFile> files;
    private readonly Artwork?[] imported;

    public OwnMedia(Bake bake, string folder)
    {
        this.bake = bake;
        this.folder = folder;
        files = SourceFile.Find(Path.GetFullPath(folder), "*");
        imported = new Artwork?[files.Count];
    }

    public IEnumerable<BakeJob> Jobs() =>
        files.Select((file, index) => new BakeJob(ImportCost, () => imported[index] = TryImport(file)));

    /// <summary>
    /// Shares out what the jobs imported. The levels show each picture once; themes and gifts take what is left, and
    /// then the same pictures again. Whatever the plan has no room for lengthens its last free shelf.
    /// </summary>
    public IEnumerable<(Slot Slot, Artwork Artwork)> Deal(CollectionPlan plan)
    {
        var artworks = imported.OfType<Artwork>().DistinctBy(artwork => artwork.Name).ToList();
        if (artworks.Count == 0) throw new ContentException(folder, 0, "No readable JPEG, PNG or MP4 file is here.");

        var planned = plan.Shelves.SelectMany(shelf => shelf.Slots).ToLookup(slot => slot.Shelf.Table.IsMain);
        var filled = planned[true]
            .OrderByDescending(slot => slot.Shelf.IsOpening)
            .ThenBy(slot => (double)slot.Index / slot.Shelf.Size)
            .Take(artworks.Count)
            .ToHashSet();
        List<Slot> slots = [.. planned[true].Where(filled.Contains), .. planned[false]];

        var last = plan.Shelves.Last(shelf => shelf.Table.IsMain && !shelf.IsPremium);
        for (var index = last.Size; slots.Count < artworks.Count; index++) slots.Add(new Slot(last, index));
        if (slots[^1].Id > CollectionPlan.HighestId) throw new ContentException(folder, 0, "There are too many files.");

        return slots.Select((slot, index) => (slot, artworks[index % artworks.Count]));
    }

    private static byte[] Crop(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);

        // A cut-off file still gives an image, partly blank; only the codec tells.
        if (codec?.GetPixels(out _) != SKCodecResult.Success) throw new InvalidDataException("it is no whole picture");

        using var image = SKImage.FromEncodedData(data);
        var scale = Math.Max((float)Picture.Width / image.Width, (float)Picture.Height / image.Height);
        using var bitmap = new SKBitmap(Picture.Format.WithColorSpace(SKColorSpace.CreateSrgb()));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(BehindTransparency);
        canvas.Translate(Picture.Width / 2f, Picture.Height / 2f);
        canvas.Scale(scale);
        var sampling = scale > 1
            ? new SKSamplingOptions(SKCubicResampler.Mitchell)
            : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, sampling);
        return Picture.ToJpeg(bitmap);
    }

    private Artwork? TryImport(SourceFile file)
    {
        try
        {
            return Import(file);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            bake.Warn($"Skipped {file.ShownPath()}: {error.Message}");
            return null;
        }
    }

    private Artwork Import(SourceFile file)
    {
        var isVideo = Path.GetExtension(file.Name).ToLowerInvariant() switch
        {
            ".jpg" or ".jpeg" or ".png" => false,
            ".mp4" when Ffmpeg.IsInstalled => true,
            ".mp4" => throw new InvalidDataException("videos need ffmpeg"),
            _ => throw new InvalidDataException("it is not a JPEG, PNG or MP4 file"),
        };

        // Named by content: a file's own name may hold anything, and a changed file must not pass for the old one.
        var bytes = file.ReadBytes();
        var hash = BakeCache.Hash(bytes);
        var jpeg = bake.Cache.Get([code, hash], () => Crop(isVideo ? Ffmpeg.FirstFrame(file.FullPath) : bytes));
        var mp4 = isVideo
            ? bake.Cache.Get([code, hash, "video"], () => Ffmpeg.Fit(file.FullPath, LongestVideoSeconds))
            : null;
        return new Artwork(hash[..NameLength], jpeg, mp4);
    }
}
