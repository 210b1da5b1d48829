namespace Arrow;

/// <summary>Stretches the picture behind a top bar up into the notch.</summary>
public sealed class ZorvAdapterTopImage : ZorvAdapterFullImage;
