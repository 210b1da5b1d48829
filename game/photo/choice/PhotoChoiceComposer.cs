namespace Arrow;

/// <summary>
/// Draws the pictures of a choice and lays them out: free ones for the top row and its spare, premium ones for the
/// bottom row and its spare, and fresh ones before those that the player has turned down or owns.
/// </summary>
public static class PhotoChoiceComposer
{
    private const int RowLength = 2;
    private const int ShownSlots = 2 * RowLength;
    private const int FreshTier = 0;
    private const int LastTier = 2;

    /// <param name="slotCount">The length of the answer.</param>
    /// <param name="fresh">The pool of the player's side.</param>
    /// <param name="turnedDown">Pictures swapped away once.</param>
    /// <param name="lastResort">Pictures swapped away again, and the album.</param>
    /// <returns>Encoded ids by slot, with 0 where the downloaded pictures do not suffice.</returns>
    public static List<int> Compose(
        int slotCount, List<ZorvPhotoData> fresh, List<ZorvPhotoData> turnedDown, List<ZorvPhotoData> lastResort)
    {
        var drawn = new List<ZorvPhotoData>();
        Draw(RowLength, free: true);
        Draw(RowLength, free: false);
        Draw(1, free: true);
        Draw(1, free: false);
        return ArrangeSelectPhotos(drawn, slotCount);

        void Draw(int count, bool free)
        {
            var wanted = drawn.Count + count;
            IEnumerable<ZorvPhotoData>[] chain =
            [
                Ready(fresh, free), Ready(fresh, !free), Ready(turnedDown, free), Ready(turnedDown, !free),
                Ready(lastResort, free),
            ];
            foreach (var source in chain)
            {
                var picks = PickByPriorityRandom(source, count, excludeIds: [.. drawn.Select(photo => photo.Id)]);
                drawn.AddRange(picks.Take(wanted - drawn.Count));
            }
        }
    }

    /// <summary>The lowest priorities first, and a random few of a priority that has more than are needed.</summary>
    public static List<ZorvPhotoData> PickByPriorityRandom(
        IEnumerable<ZorvPhotoData> source, int needCount, HashSet<int> excludeIds)
    {
        var picked = new List<ZorvPhotoData>();
        var groups = source.Where(photo => !excludeIds.Contains(photo.Id)).GroupBy(photo => photo.Priority);
        foreach (var group in groups.OrderBy(group => group.Key).Select(Enumerable.ToList))
        {
            var missing = needCount - picked.Count;
            picked.AddRange(
                missing >= group.Count ? group : GenerateRandomNumbers(group.Count, missing).Select(at => group[at]));
        }

        return picked;
    }

    private static List<int> GenerateRandomNumbers(int range, int count) =>
        ZorvCommonService.Instance.GenerateUniqueRandomNumbers(0, range - 1, count);

    private static List<int> ArrangeSelectPhotos(List<ZorvPhotoData> unplaced, int slotCount)
    {
        var fresh = unplaced.Count(photo => TierOf(photo) == FreshTier);
        var slots = new List<int>(slotCount);
        for (var slot = 0; slot < slotCount; slot++)
        {
            var prefersFree = slot < RowLength || slot == (int)PicturePosIndex.RefrshTop;

            // While fresh pictures are plentiful, a shown slot takes one of either kind before an older one of its own.
            var keepsToItsKind = slot >= ShownSlots || fresh < ShownSlots - slot;
            var best = unplaced.MinBy(photo =>
            {
                var kind = IsFree(photo) == prefersFree ? 0 : 1;
                return keepsToItsKind ? (kind, TierOf(photo)) : (TierOf(photo), kind);
            });
            slots.Add(best?.Id ?? 0);
            if (best is not null) unplaced.Remove(best);
        }

        return slots;
    }

    private static IEnumerable<ZorvPhotoData> Ready(List<ZorvPhotoData> pool, bool free) =>
        pool.Where(photo => photo.DownLoadState == PhotoDownState.Completed && IsFree(photo) == free);

    private static bool IsFree(ZorvPhotoData photo) => photo.Sign == PictureSign.Minus;

    private static int TierOf(ZorvPhotoData photo) =>
        photo.IsCollected ? LastTier : Math.Min(photo.RepickNum, LastTier);
}
