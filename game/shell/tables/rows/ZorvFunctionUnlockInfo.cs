namespace Arrow;

/// <summary>When a feature opens, and when its form pops up by itself.</summary>
public sealed class ZorvFunctionUnlockInfo : ZorvTableRow
{
    /// <summary>Its place among the pop-ups, lowest first.</summary>
    public int Order { get; set; }

    /// <summary>
    /// At most one pop-up of a type is chosen at a time; 0 never pops, 3 not straight after the start.
    /// </summary>
    public int UnlockType { get; set; }

    /// <summary>The feature's form, or 0. One row a form.</summary>
    public int UIFormId { get; set; }

    /// <summary>When above 0, handed to the form as it pops up.</summary>
    public int FormParam { get; set; }

    /// <summary>UnlockInfo rules for group B; any one of them opens the feature.</summary>
    public List<int> UnlockId { get; set; } = [];

    /// <summary>The same for group A.</summary>
    public List<int> AUnlockId { get; set; } = [];

    /// <summary>
    /// 1 once a day, 2 once ever, 3 once a run, 4 as 3 but theme notices repeat; anything else never.
    /// </summary>
    public int PopRuleType { get; set; }
}
