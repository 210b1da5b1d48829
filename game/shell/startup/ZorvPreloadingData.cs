namespace Arrow;

/// <summary>What start-up needs beside the tables: nothing, as forms, entities and atlases load on demand.</summary>
public static class ZorvPreloadingData
{
    public static IReadOnlyList<string> UIFormNames { get; } = [];

    public static IReadOnlyList<string> EntityNames { get; } = [];

    public static IReadOnlyList<string> AtlasNames { get; } = [];
}
