namespace Arrow;

/// <summary>A tutorial step.</summary>
public sealed class ZorvGuideInfo : ZorvTableRow;
