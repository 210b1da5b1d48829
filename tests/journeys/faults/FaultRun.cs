using System.Globalization;

namespace Arrow.Journeys;

/// <summary>
/// How hard the fault hunts press. They run briefly by default; PELLORY_FAULTS=long runs them at full length, and
/// PELLORY_FAULTS_SEED moves every hunt to other seeds.
/// </summary>
internal static class FaultRun
{
    public static bool IsLong => Environment.GetEnvironmentVariable("PELLORY_FAULTS") == "long";

    /// <summary>Added to each hunt's own seed; 0 unless asked otherwise.</summary>
    public static int SeedOffset => int.TryParse(
        Environment.GetEnvironmentVariable("PELLORY_FAULTS_SEED"), CultureInfo.InvariantCulture, out var offset)
        ? offset
        : 0;

    public static int Count(int brief, int full) => IsLong ? full : brief;
}
