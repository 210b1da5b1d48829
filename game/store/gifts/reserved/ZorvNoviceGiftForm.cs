namespace Arrow;

/// <summary>Reserved for the form of <see cref="ZorvNoviceGiftService"/> in content group A.</summary>
public sealed class ZorvNoviceGiftForm : GuiForm;
