namespace Arrow;

/// <summary>A feature of the home screen, as its click hook finds it.</summary>
public sealed class ZorvMainEventInfo : ZorvTableRow
{
    /// <summary>The feature's form, or 0. One row a form.</summary>
    public int UIformId { get; set; }

    public string Source { get; set; } = "";

    public string Name { get; set; } = "";
}
