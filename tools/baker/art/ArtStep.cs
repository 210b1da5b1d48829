/*
 * Turns the art sources into packaged assets in two phases. Plan only lists jobs, which the bakery
 * then runs on several threads. Images and materials are added to the bake by their own jobs,
 * while sprites gather in a shared dictionary until Finish writes them out as atlases. Finish must
 * therefore run after all the jobs are done.
 */
using System.Collections.Concurrent;
using Pellory.Engine;

namespace Pellory.Baker;

/// <summary>
/// Bakes the art folder: <c>images/</c> to single pictures, <c>materials/</c> to materials, and every other folder
/// to the atlas of its name.
/// </summary>
public sealed class ArtStep : IBakeStep
{
    private const string ImagesFolder = "images/";
    /// <summary>
    /// Costs are relative weights: the bakery starts the costliest jobs first and measures progress
    /// by them.
    /// </summary>
    private const int SpriteCost = 30;
    private const int ImageCost = 200;

    /// <summary>
    /// Filled by jobs on several threads at once. The key ignores subfolders, so ui/ok.svg and
    /// ui/red/ok.svg clash.
    /// </summary>
    private readonly ConcurrentDictionary<(string Atlas, string Name), AtlasEntry> sprites = new();

    public IEnumerable<BakeJob> Plan(Bake bake)
    {
        foreach (var source in bake.Sources("art", "*.svg"))
        {
            yield return source.Name.StartsWith(ImagesFolder, StringComparison.Ordinal)
                ? new BakeJob(ImageCost, () => AddImage(bake, source))
                : new BakeJob(SpriteCost, () => AddSprite(bake, source));
        }

        foreach (var source in bake.Sources("art/materials", $"*{MaterialFile.Extension}"))
        {
            yield return new BakeJob(Cost: 1, () => AddMaterial(bake, source));
        }
    }

    public void Finish(Bake bake)
    {
        bake.Sprites = sprites.Keys.Select(sprite => $"{sprite.Atlas}/{sprite.Name}").ToHashSet();
        foreach (var atlas in sprites.GroupBy(sprite => sprite.Key.Atlas, sprite => sprite.Value))
        {
            using var file = new MemoryStream();
            // Sorted by ordinal name, so that the atlas does not depend on the order in which the
            // threads finished.
            AtlasFile.Write(file, [.. atlas.OrderBy(sprite => sprite.Name, StringComparer.Ordinal)]);
            bake.AddAsset(Bake.Naming.Atlas(atlas.Key), file.ToArray());
        }
    }

    private void AddSprite(Bake bake, SourceFile source)
    {
        if (source.Name.Split('/') is not [var atlas, _, ..])
        {
            throw source.Error(0, "A picture belongs in the folder of its atlas, or under images/.");
        }

        // The picture is drawn before the name is claimed, so of two sprites with one name the
        // error falls on whichever finishes later.
        if (!sprites.TryAdd((atlas, source.Stem), new SvgPicture(source).ToSprite(bake.Cache)))
        {
            throw source.Error(0, $"The atlas {atlas} has another sprite of this name.");
        }
    }

    /// <summary>
    /// Drops the folder prefix, which Plan has checked, and draws at one pixel a unit:
    /// images/a/b.svg becomes a/b.png.
    /// </summary>
    private static void AddImage(Bake bake, SourceFile source) => bake.AddAsset(
        Bake.Naming.File(Path.ChangeExtension(source.Name[ImagesFolder.Length..], ".png")),
        new SvgPicture(source).ToPng(bake.Cache, density: 1));

    private static void AddMaterial(Bake bake, SourceFile source)
    {
        if (source.Name.Split('/') is not [var module, var fileName])
        {
            throw source.Error(0, "A material belongs in the folder of its module.");
        }

        try
        {
            // Read only to prove that the material parses, then destroyed at once; what gets
            // packaged is the source's own bytes.
            MaterialFile.Read(source.Stem, source.ReadText()).Destroy();
        }
        catch (InvalidDataException error)
        {
            throw source.Error(0, error.Message);
        }

        bake.AddAsset(Bake.Naming.File($"{module}/Material/{fileName}"), source.ReadBytes());
    }
}
