namespace Zorv;

/// <summary>A table of configuration texts by name.</summary>
public class ZorvStringDictionary : Dictionary<string, string>;
