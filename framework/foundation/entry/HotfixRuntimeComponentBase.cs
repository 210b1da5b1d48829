namespace Zorv;

/// <summary>The place in the scene for a runtime of scripts that are updated without a new build.</summary>
public class HotfixRuntimeComponentBase : RuntimeComponent;
