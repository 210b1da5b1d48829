namespace Arrow;

/// <summary>The game's place for a script runtime. It ships none.</summary>
public sealed class HotfixRuntimeComponent : HotfixRuntimeComponentBase;
