namespace Zorv;

/// <summary>How a submitted score stands in one span of time.</summary>
public class ZorvScoreResult : ZorvModelBase
{
    public string formattedScore = "";
    public bool newBest;
    public long rawScore;
    public string scoreTag = "";
}
