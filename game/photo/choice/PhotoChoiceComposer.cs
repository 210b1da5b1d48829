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

    private static List<int> ArrangeSelectPhotos(List<ZorvPhotoData> drawn, int slotCount)
    {
        var tierMin = Tiers(drawn, free: true);
        var tierAdd = Tiers(drawn, free: false);
        var fresh = tierMin[FreshTier].Count + tierAdd[FreshTier].Count;
        var used = new HashSet<int>();
        var slots = new List<int>(slotCount);
        for (var slot = 0; slot < slotCount; slot++)
        {
            var order = slot < ShownSlots
                ? BuildArrangeOrder(tierMin, tierAdd, preferMin: slot < RowLength, scarcity: fresh < ShownSlots - slot)
                : BuildSideOrder(tierMin, tierAdd, preferMin: slot == (int)PicturePosIndex.RefrshTop);
            slots.Add(PickFirstUnusedByOrder(order, used)?.Id ?? 0);
        }

        return slots;
    }

    /// <summary>
    /// The order in which a shown slot looks for its picture. While fresh pictures are plentiful, it takes a fresh one
    /// of either kind before an older one of its own; while they are scarce, it keeps to its own kind through every
    /// tier.
    /// </summary>
    private static List<ZorvPhotoData>[] BuildArrangeOrder(
        List<ZorvPhotoData>[] tierMin, List<ZorvPhotoData>[] tierAdd, bool preferMin, bool scarcity)
    {
        var (own, other) = preferMin ? (tierMin, tierAdd) : (tierAdd, tierMin);
        return scarcity
            ? [own[0], own[1], own[2], other[0], other[1], other[2]]
            : [own[0], other[0], own[1], other[1], own[2], other[2]];
    }

    /// <summary>The order in which a spare looks for its picture: its own kind through every tier first.</summary>
    private static List<ZorvPhotoData>[] BuildSideOrder(
        List<ZorvPhotoData>[] tierMin, List<ZorvPhotoData>[] tierAdd, bool preferMin) =>
        BuildArrangeOrder(tierMin, tierAdd, preferMin, scarcity: true);

    /// <summary>The first picture, group by group, that no slot holds yet; it is marked as held.</summary>
    private static ZorvPhotoData? PickFirstUnusedByOrder(List<ZorvPhotoData>[] order, HashSet<int> used)
    {
        var photo = order.SelectMany(group => group).FirstOrDefault(photo => !used.Contains(photo.Id));
        if (photo is not null) used.Add(photo.Id);
        return photo;
    }

    /// <summary>The pictures of a kind by tier, each tier in the order that they were drawn.</summary>
    private static List<ZorvPhotoData>[] Tiers(List<ZorvPhotoData> drawn, bool free)
    {
        var tiers = Enumerable.Range(FreshTier, LastTier + 1).Select(_ => new List<ZorvPhotoData>()).ToArray();
        foreach (var photo in drawn.Where(photo => IsFree(photo) == free)) tiers[TierOf(photo)].Add(photo);
        return tiers;
    }

    private static IEnumerable<ZorvPhotoData> Ready(List<ZorvPhotoData> pool, bool free) =>
        pool.Where(photo => photo.DownLoadState == PhotoDownState.Completed && IsFree(photo) == free);

    private static bool IsFree(ZorvPhotoData photo) => photo.Sign == PictureSign.Minus;

    private static int TierOf(ZorvPhotoData photo) =>
        photo.IsCollected ? LastTier : Math.Min(photo.RepickNum, LastTier);
}
