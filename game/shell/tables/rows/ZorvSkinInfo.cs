namespace Arrow;

/// <summary>A look of the arrows.</summary>
public sealed class ZorvSkinInfo : ZorvTableRow
{
    public string Icon { get; set; } = "";

    /// <summary>The number of arrow colours.</summary>
    public int Count { get; set; }

    public bool PointColor { get; set; }

    /// <summary>The heads are the sprites 1 to Count of the atlas Game_{Model}_Head.</summary>
    public string Model { get; set; } = "";

    /// <summary>Scale of the tail's sprite.</summary>
    public float PointSc { get; set; }

    /// <summary>Width of the line, in cells.</summary>
    public float Scale { get; set; }

    /// <summary>Scale of the head's sprite.</summary>
    public float HeadSc { get; set; }

    /// <summary>Whether the tail's sprite turns with the line.</summary>
    public bool PointToward { get; set; }

    /// <summary>How far the tail is drawn back; never below 0.</summary>
    public float Tailoffset { get; set; }
}
