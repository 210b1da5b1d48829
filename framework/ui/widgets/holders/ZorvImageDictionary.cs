namespace Zorv;

/// <summary>The images of a layout by name.</summary>
public class ZorvImageDictionary : Dictionary<string, Image>;
