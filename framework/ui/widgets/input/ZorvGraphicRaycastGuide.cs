namespace Zorv;

/// <summary>Marks a graphic that is placed to guide where taps land; it has no behaviour of its own.</summary>
public class ZorvGraphicRaycastGuide : Component;
