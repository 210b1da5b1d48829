namespace Arrow;

/// <summary>Covers the screen while an advert is about to start, so that its button cannot be pressed twice.</summary>
public sealed class ZorvCommonAdsForm : GuiForm;
