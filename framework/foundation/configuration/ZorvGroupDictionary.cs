namespace Zorv;

/// <summary>A table of typed configuration values by name.</summary>
public class ZorvGroupDictionary : Dictionary<string, ZorvGroup>;
