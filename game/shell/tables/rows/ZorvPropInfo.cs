namespace Arrow;

/// <summary>A prop or a currency.</summary>
public sealed class ZorvPropInfo : ZorvTableRow
{
    /// <summary>Its kind, as in PropEnumType.</summary>
    public int PropEnum { get; set; }

    /// <summary>The level from which it can be used on the board.</summary>
    public int UnLockLevel { get; set; }

    /// <summary>A sprite of the atlas named by Module.</summary>
    public string Icon { get; set; } = "";

    /// <summary>Shown in place of Icon where there is room; may be empty.</summary>
    public string BigIcon { get; set; } = "";

    /// <summary>The atlas of both icons.</summary>
    public string Module { get; set; } = "";

    /// <summary>Dictionary key.</summary>
    public string Name { get; set; } = "";

    /// <summary>Dictionary key.</summary>
    public string DescId { get; set; } = "";
}
