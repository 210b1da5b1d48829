namespace Zorv;

/// <summary>
/// A designer's calculator: how many attempts a success takes on average when its chance grows with each failure.
/// </summary>
public class ZorvGrowChanceExpectationCalculater : Component
{
    public decimal GrowRate;
    public decimal MinRate;
    public decimal MaxRate;
    public decimal Expectation;

    /// <summary>The most attempts counted. Successes beyond it are missing from the expectation.</summary>
    public uint MaxCaculateTimes;

    public string SGrowRate = "";
    public string SMinRate = "";
    public string SMaxRate = "";
    public string SExpectation = "";

    public void CalculateExpectation()
    {
        if (!decimal.TryParse(SGrowRate, out GrowRate)) return;
        if (!decimal.TryParse(SMinRate, out MinRate)) return;
        if (!decimal.TryParse(SMaxRate, out MaxRate)) return;

        MaxRate = Math.Min(MaxRate, 1);
        Expectation = ExpectedAttempts();
        SExpectation = Expectation.ToString();
        Log.Info($"Expected number of times:{Expectation}");
        if (Expectation != 0) Log.Info($"Expected probability:{1 / Expectation}");
    }

    private decimal ExpectedAttempts()
    {
        var expectation = 0m;
        var allFailed = 1m;
        for (var attempt = 1L; attempt <= MaxCaculateTimes; attempt++)
        {
            var chance = Math.Min(MinRate + (GrowRate * (attempt - 1)), MaxRate);
            expectation += attempt * chance * allFailed;
            if (chance >= 1) break;

            allFailed *= 1 - chance;
        }

        return expectation;
    }
}
