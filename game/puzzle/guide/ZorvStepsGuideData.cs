namespace Arrow;

/// <summary>A guide as it is handed to its form.</summary>
public sealed class ZorvStepsGuideData
{
    public List<ZorvGuideData> StepsList { get; } = [];

    /// <summary>Runs at every advance, with the index of the new step.</summary>
    public Action<int>? StepsComp { get; set; }

    /// <summary>Asked as the form opens: a guide that can no longer be followed is left for another time.</summary>
    public Func<bool>? CanBeFollowed { get; set; }

    public void Clear()
    {
        StepsList.Clear();
        StepsComp = null;
        CanBeFollowed = null;
    }
}
