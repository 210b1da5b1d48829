/*
 * Compares table rows with the layouts, sounds, sprites and level files of the bake and reports a
 * fault for each one that is missing. Check runs the rules in turn, each as a lazy query that
 * answers its faults. A table that is absent counts as empty here, so it yields no fault.
 */
using Pellory.Levels;

namespace Pellory.Baker;

/// <summary>What the game takes for granted about its tables, beyond each cell's type.</summary>
internal static class TableRules
{
    /// <summary>A rule answers its faults. Every table, sprite, text key and layout is known by then.</summary>
    private static readonly Func<Bake, IEnumerable<ContentException>>[] Rules =
    [
        FormsHaveLayouts,
        SoundsHaveScores,
        SkinsHaveHeads,
        EveryLevelHasAFile,
    ];

    public static void Check(Bake bake)
    {
        // ToList runs the whole query inside Attempt, before the first of its faults is reported.
        foreach (var rule in Rules) bake.Attempt(() => rule(bake).ToList().ForEach(bake.Report));
    }

    private static IEnumerable<ContentException> FormsHaveLayouts(Bake bake) =>
        from form in bake.Tables.Find("UIFormInfo")?.Rows ?? []
        let layout = $"{form.Text("RootName")}/{form.Text("ModuleName")}/Prefabs/{form.Text("AssetName")}.xml"
        where !bake.HasResource(layout)
        select form.Error($"No layout is baked to {layout}.");

    private static IEnumerable<ContentException> SoundsHaveScores(Bake bake) =>
        from sound in bake.Tables.Find("SoundInfo")?.Rows ?? []
        where !bake.HasResource(SoundStep.PathOf(sound.Text("AssetName")))
        select sound.Error($"There is no sound/{sound.Text("AssetName")}.score.");

    /// <summary>
    /// A Count of 3 needs heads 1, 2 and 3; a Count of 0 still needs head 1.
    /// </summary>
    private static IEnumerable<ContentException> SkinsHaveHeads(Bake bake) =>
        from skin in bake.Tables.Find("SkinInfo")?.Rows ?? []
        from colour in Enumerable.Range(1, Math.Max(1, skin.Int("Count")))
        let sprite = $"Game_{skin.Text("Model")}_Head/{colour}"
        where !bake.Sprites.Contains(sprite)
        select skin.Error($"There is no sprite {sprite}.");

    /// <summary>
    /// Each CommonInfo row of the kind LevelCount is checked by itself: a Value of 3 asks for the
    /// files of levels 1 to 3.
    /// </summary>
    private static IEnumerable<ContentException> EveryLevelHasAFile(Bake bake) =>
        from count in bake.Tables.Find("CommonInfo")?.Rows ?? []
        where count.Text("KeyType") == "LevelCount"
        from level in Enumerable.Range(1, count.Int("Value")).Select(Level.FileName)
        where !bake.HasResource(LevelStep.PathOf(level))
        select count.Error($"There is no levels/{level}.");
}
