namespace Pellory.Engine;

/// <summary>The pointer switch of a canvas: while disabled, nothing below it is hit, down to the next one.</summary>
public sealed class RayCaster : Component;
