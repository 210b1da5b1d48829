namespace Arrow;

/// <summary>A piece of music or an effect.</summary>
public sealed class ZorvSoundInfo : ZorvTableRow
{
    /// <summary>File name without extension.</summary>
    public string AssetName { get; set; } = "";

    /// <summary>Within its sound group.</summary>
    public float Volume { get; set; }

    /// <summary>1 music, 2 effect; anything else is not played by number.</summary>
    public int Type { get; set; }

    public int Priority { get; set; }

    /// <summary>Whether an effect loops; music always does.</summary>
    public bool Loop { get; set; }
}
