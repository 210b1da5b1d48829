namespace Zorv;

/// <summary>The text labels of a layout by name.</summary>
public class ZorvTextDictionary : Dictionary<string, Text>;
