namespace Arrow;

/// <summary>A place where an advert can be shown.</summary>
public sealed class ZorvAdInfo : ZorvTableRow
{
    /// <summary>The placement name sent to the host. Each row has its own.</summary>
    public string SceneId { get; set; } = "";
}
