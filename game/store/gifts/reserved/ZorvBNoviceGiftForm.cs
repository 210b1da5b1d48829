namespace Arrow;

/// <summary>Reserved for the form of <see cref="ZorvNoviceGiftService"/> in content group B.</summary>
public sealed class ZorvBNoviceGiftForm : GuiForm;
