namespace Pellory.Baker;

/// <summary>What the game takes for granted about its tables, beyond each cell's type.</summary>
internal static class TableRules
{
    /// <summary>A rule answers its faults. Every table, sprite, text key and layout is known by then.</summary>
    private static readonly Func<Bake, IEnumerable<ContentException>>[] Rules =
    [
        FormsHaveLayouts,
    ];

    public static void Check(Bake bake)
    {
        foreach (var rule in Rules) bake.Attempt(() => rule(bake).ToList().ForEach(bake.Report));
    }

    private static IEnumerable<ContentException> FormsHaveLayouts(Bake bake) =>
        from form in bake.Tables.Find("UIFormInfo")?.Rows ?? []
        let layout = $"{form.Text("RootName")}/{form.Text("ModuleName")}/Prefabs/{form.Text("AssetName")}.xml"
        where !bake.HasResource(layout)
        select form.Error($"No layout is baked to {layout}.");
}
