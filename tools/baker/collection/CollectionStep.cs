/*
 * Turns the plan into jobs and, once they are done, their results into photo tables. Painting jobs
 * store their artwork as they go; import jobs only fill OwnMedia, whose artworks Finish deals out
 * and stores. Both ways end in Store, which collects the rows, so Finish must run after Plan and
 * after the jobs.
 */
using System.Collections.Concurrent;

namespace Pellory.Baker;

/// <summary>Stores the collection's pictures and videos, and writes the photo tables from what it stored.</summary>
public sealed class CollectionStep : IBakeStep
{
    private const int PictureCost = 100;
    private const int VideoCost = 2000;

    /// <summary>
    /// Jobs add from several threads in no fixed order, so Finish sorts by Id.
    /// </summary>
    private readonly ConcurrentBag<PhotoRow> rows = [];
    private CollectionPlan? plan;
    private OwnMedia? ownMedia;

    public bool MakesVideos { get; init; } = Ffmpeg.IsInstalled;

    public IEnumerable<BakeJob> Plan(Bake bake)
    {
        plan = new CollectionPlan(bake);
        if (!MakesVideos) bake.Warn("ffmpeg was not found, so no videos were baked: the pictures stay still.");
        if (bake.Options.MediaFolder is not { } folder) return PaintingJobs(bake, plan);

        ownMedia = new OwnMedia(bake, folder);
        return ownMedia.Jobs();
    }

    public void Finish(Bake bake)
    {
        // Without a media folder ownMedia is null and the jobs have already stored their artwork;
        // with one, Plan has set both fields.
        foreach (var (slot, artwork) in ownMedia?.Deal(plan!) ?? []) Store(bake, slot, artwork);
        foreach (var table in PhotoTable.All)
        {
            bake.Tables.Add(table.Write(rows.Where(row => row.Slot.Shelf.Table == table).OrderBy(row => row.Slot.Id)));
        }
    }

    private IEnumerable<BakeJob> PaintingJobs(Bake bake, CollectionPlan collection)
    {
        var studio = new Studio(bake.Cache);
        foreach (var (slot, family, number) in collection.Commissions())
        {
            var withVideo = slot.WantsVideo && MakesVideos;
            yield return new BakeJob(withVideo ? VideoCost : PictureCost, () =>
            {
                try
                {
                    Store(bake, slot, studio.Paint(family, number, withVideo));
                }
                catch (InvalidDataException error)
                {
                    // Some builds of ffmpeg come without an H.264 encoder.
                    bake.Warn($"Videos were left out: {error.Message}");
                    // The picture's cache key is the same with or without video, so this takes the
                    // one cached before the encoding failed.
                    Store(bake, slot, studio.Paint(family, number, withVideo: false));
                }
            });
        }
    }

    private void Store(Bake bake, Slot slot, Artwork artwork)
    {
        // The Id keeps names apart when OwnMedia deals one artwork to several slots.
        var name = $"{slot.Id}_{artwork.Name}";
        var folder = slot.Shelf.Table.Folder;
        if (slot.IsPackaged)
        {
            bake.AddResource($"Modules/{folder}/Photo/{name}.jpg", artwork.Jpeg);
            if (artwork.Mp4 is not null) bake.AddResource($"Modules/{folder}/Video/{name}.bytes", artwork.Mp4);
        }
        else
        {
            bake.AddMedia($"{folder}/Photo/{name}.jpg", artwork.Jpeg);
            if (artwork.Mp4 is not null) bake.AddMedia($"{folder}/Video/{name}.mp4", artwork.Mp4);
        }

        // Zero seconds tells the table that there is no video.
        rows.Add(new PhotoRow(slot, name, artwork.Mp4 is null ? 0 : Ffmpeg.SecondsOf(artwork.Mp4)));
    }
}
