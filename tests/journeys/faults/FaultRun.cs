using System.Globalization;

namespace Arrow.Journeys;

/// <summary>
/// How hard the fault hunts press. They run briefly by default. PELLORY_FAULTS=long runs them at full length;
/// PELLORY_FAULTS_SEED moves every hunt on by so many seeds, and PELLORY_FAULTS_SEEDS sets how many seeds a long hunt
/// plays, so that one long hunt can be shared out between processes.
/// </summary>
internal static class FaultRun
{
    public static bool IsLong => Environment.GetEnvironmentVariable("PELLORY_FAULTS") == "long";

    public static int Count(int brief, int full) => IsLong ? full : brief;

    /// <summary>The seeds of a hunt, from 1 on.</summary>
    public static TheoryData<int> Seeds(int brief, int full) => [.. AllSeeds(brief, full)];

    /// <summary>Every other seed of a hunt, from the first or the second on, for two classes that run side by side.</summary>
    public static TheoryData<int> HalfOfSeeds(int brief, int full, int half) =>
        [.. AllSeeds(brief, full).Where((_, index) => index % 2 == half)];

    private static IEnumerable<int> AllSeeds(int brief, int full) => Enumerable.Range(
        1 + Number("PELLORY_FAULTS_SEED", 0), IsLong ? Number("PELLORY_FAULTS_SEEDS", full) : brief);

    private static int Number(string variable, int absent) => int.TryParse(
        Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var number)
        ? number
        : absent;
}
