namespace Pellory.Engine;

/// <summary>An invisible graphic that makes its node's rectangle take pointers.</summary>
public class HitArea : Graphic;
