namespace Arrow;

/// <summary>One square of a reveal's progress grid, in the area's own units from its centre, y up.</summary>
public record struct GridCell(Rect rect, bool isHit);
