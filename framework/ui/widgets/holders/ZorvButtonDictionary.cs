namespace Zorv;

/// <summary>The buttons of a layout by name.</summary>
public class ZorvButtonDictionary : Dictionary<string, Button>;
