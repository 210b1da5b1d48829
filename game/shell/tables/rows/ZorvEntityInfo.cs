namespace Arrow;

/// <summary>A kind of board entity.</summary>
public sealed class ZorvEntityInfo : ZorvTableRow
{
    /// <summary>The layout's path under the resources root, without extension.</summary>
    public string AssetName { get; set; } = "";
}
